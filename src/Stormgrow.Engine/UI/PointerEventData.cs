using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>The pointer as handlers see it. One instance is reused for the single pointer.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The mouse acts as touch 0.</summary>
    public int PointerId { get; internal set; }

    public PointerButton Button { get; internal set; } = PointerButton.Left;

    /// <summary>Wheel movement, for scroll handlers.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>True between begin-drag and end-drag.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object that took the press (a down or click handler), if any.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that takes drags of this press, if any.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost graphic's object under the pointer at the time of the event.</summary>
    public GameObject? PointerCurrent { get; internal set; }

    /// <summary>A drag may start only after this many pixels; potential-drag handlers may switch it off.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>Cleared once a drag hands the press over to another object.</summary>
    public bool EligibleForClick { get; internal set; }
}
