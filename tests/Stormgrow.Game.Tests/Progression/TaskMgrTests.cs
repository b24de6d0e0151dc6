/*
 * Checks how TaskMgr turns the map from its TaskSource into a task list, and how a single task
 * counts down. A SetTask message makes the manager call the source and rebuild the list from
 * scratch, until Clear stops it listening.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Progression;

public sealed class TaskMgrTests : ProgressionTestHost
{
    private OrderedDictionary<string, int> taskDic = new() { ["Apple"] = 5, ["Car_Red"] = 3 };

    public TaskMgrTests()
    {
        // The lambda reads the field at each call, so a test can assign a new map and the next
        // SetTask sees it.
        TaskMgr.Instance.TaskSource = () => taskDic;
        TaskMgr.Instance.Init();
    }

    private static (string, int, int)[] Tasks =>
        TaskMgr.Instance.taskInfoList.Select(t => (t.itemName, t.taskTarget, t.taskValue)).ToArray();

    [Fact]
    public void SetTaskMakesOneTaskPerEntryInTheMapsOrder()
    {
        Send.Msg(Messages.SetTask);

        Assert.Equal([("Apple", 5, 5), ("Car_Red", 3, 3)], Tasks);
    }

    [Fact]
    public void ANewMatchReplacesTheListWithItsOwnTasks()
    {
        Send.Msg(Messages.SetTask);
        taskDic = new() { ["Bench"] = 2 };

        Send.Msg(Messages.SetTask);

        Assert.Equal([("Bench", 2, 2)], Tasks);
    }

    [Fact]
    public void CountingDownGoesPastZeroAndCountsAsDoneFromZero()
    {
        var task = new TaskInfo("Apple", 2);

        task.AddTaskValue();
        Assert.False(task.IsDone);
        task.AddTaskValue();
        task.AddTaskValue();

        // Three steps take the value from 2 through 1 and 0 to -1, while the target stays 2.
        Assert.Equal((2, -1, true), (task.taskTarget, task.taskValue, task.IsDone));
    }

    [Fact]
    public void WithoutASourceOrAfterClearThereAreNoNewTasks()
    {
        Send.Msg(Messages.SetTask);
        // A missing source empties the list filled just before instead of keeping the old tasks.
        TaskMgr.Instance.TaskSource = null;
        TaskMgr.Instance.InitTask();
        Assert.Empty(Tasks);

        // The source is back, so the list can stay empty only because Clear ended the listening.
        TaskMgr.Instance.TaskSource = () => taskDic;
        TaskMgr.Instance.Clear();
        Send.Msg(Messages.SetTask);
        Assert.Empty(Tasks);
    }
}
