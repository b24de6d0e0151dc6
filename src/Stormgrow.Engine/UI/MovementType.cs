namespace Stormgrow.Engine.UI;

/// <summary>What a scroll view does when its content is moved past the viewport's edges.</summary>
public enum MovementType
{
    Unrestricted,

    /// <summary>Resists past the edge and springs back when released.</summary>
    Elastic,

    /// <summary>Stops at the edge.</summary>
    Clamped,
}
