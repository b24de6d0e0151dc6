using System.Numerics;

namespace Stormgrow.Game.UI;

/// <summary>A task slot that a collected item's icon flies to.</summary>
public interface ITaskFlightTarget
{
    /// <summary>Where the icon lands, in the flying icon's parent space (anchored position).</summary>
    Vector2 TargetPosition { get; }

    /// <summary>Counts the item into the slot when its icon arrives.</summary>
    void AddTaskValue();
}
