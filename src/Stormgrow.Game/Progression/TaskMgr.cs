using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Progression;

/// <summary>
/// The current match's collection tasks, rebuilt on every <see cref="SendType.SetTask"/> from the
/// item catalogue's task map (item name → count, in the map's order), which <see cref="TaskSource"/> reads.
/// </summary>
public sealed class TaskMgr : Singleton<TaskMgr>
{
    public readonly List<TaskInfo> taskInfoList = new();

    /// <summary>Reads the placed level's task map (the item manager's itemTaskDic); no source means no tasks.</summary>
    public Func<IEnumerable<KeyValuePair<string, int>>>? TaskSource { get; set; }

    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void Init() => listening.Listen(Messages.SetTask, OnSetTask);

    public void Clear() => listening.Clear();

    public void OnSetTask() => InitTask();

    /// <summary>Replaces the list with one task per entry of the task map.</summary>
    public void InitTask()
    {
        taskInfoList.Clear();
        if (TaskSource == null) return;
        foreach (var (itemName, count) in TaskSource()) taskInfoList.Add(new TaskInfo(itemName, count));
    }
}
