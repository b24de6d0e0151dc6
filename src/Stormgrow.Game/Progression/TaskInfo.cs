namespace Stormgrow.Game.Progression;

/// <summary>One collection task of a match: how many of an object to absorb and how many are left.</summary>
public sealed class TaskInfo
{
    public readonly int taskTarget;
    public int taskValue { get; private set; }
    public readonly string itemName;

    public TaskInfo(string itemName, int taskTarget)
    {
        this.itemName = itemName;
        this.taskTarget = taskTarget;
        taskValue = taskTarget;
    }

    /// <summary>One fewer left; it may go below 0, which still counts as done.</summary>
    public void AddTaskValue() => taskValue--;

    public bool IsDone => taskValue <= 0;
}
