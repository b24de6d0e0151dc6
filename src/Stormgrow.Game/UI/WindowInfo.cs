using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.UI;

/// <summary>A window's settings, set on its template.</summary>
public sealed class WindowInfo : Component
{
    public WindowType windowType { get; set; } = WindowType.Normal;
    public OpenAnimType openAnimType { get; set; } = OpenAnimType.None;
    public OpenAnimType closeAnimType { get; set; } = OpenAnimType.None;
    public float animTime { get; set; } = 0.3f;

    /// <summary>Tapping outside the window's content closes it.</summary>
    public bool closeOnEmpty { get; set; }

    /// <summary>A dimming mask sits right behind the window while it is open.</summary>
    public bool mask { get; set; }

    /// <summary>Off-screen local position for <see cref="OpenAnimType.Position"/>.</summary>
    public Vector3 defaultPos { get; set; }

    /// <summary>Local position when open, for <see cref="OpenAnimType.Position"/>.</summary>
    public Vector3 openPos { get; set; }

    /// <summary>Windows of one non-zero group exclude each other; state switches close groups 0 to 4.</summary>
    public int group { get; set; }
}
