using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.UI;

/// <summary>The score bar that a points star flies to.</summary>
public interface IScoreFlightTarget
{
    /// <summary>The bar's icon, where the star lands.</summary>
    Transform? Icon { get; }

    /// <summary>Adds the points the star carried when it arrives.</summary>
    void AddTaskValue(int value);
}
