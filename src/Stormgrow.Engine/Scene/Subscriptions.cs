namespace Stormgrow.Engine.Scene;

/// <summary>
/// What an owner wired (listeners on events, buses, buttons), kept as undo steps and undone
/// together, so nothing has to be removed by hand one by one.
/// </summary>
public sealed class Subscriptions
{
    private readonly List<Action> undo = new();

    /// <summary>How many binds are held now.</summary>
    public int Count => undo.Count;

    /// <summary>Keeps the step that undoes one bind.</summary>
    public void Add(Action undoStep)
    {
        ArgumentNullException.ThrowIfNull(undoStep);
        undo.Add(undoStep);
    }

    /// <summary>Undoes every bind in the order they were made and forgets them.</summary>
    public void Clear()
    {
        // Binds made while undoing (an undo step that wires something) are kept for the next clear.
        int count = undo.Count;
        for (int i = 0; i < count; i++) undo[i]();
        undo.RemoveRange(0, count);
    }
}
