namespace Stormgrow.Engine.Rendering;

public enum AnimatorConditionKind
{
    /// <summary>A trigger is set; taking the transition consumes it.</summary>
    Trigger,

    /// <summary>A flag has a value.</summary>
    Bool,

    /// <summary>The current state's clip has played through once.</summary>
    Complete,
}
