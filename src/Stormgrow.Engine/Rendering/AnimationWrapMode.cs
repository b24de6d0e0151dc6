namespace Stormgrow.Engine.Rendering;

public enum AnimationWrapMode
{
    /// <summary>Plays to the end and holds the last pose.</summary>
    Once,

    /// <summary>Starts over at the end.</summary>
    Loop,
}
