using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.UI;

/// <summary>A window's settings, set on its template.</summary>
public sealed class WindowInfo : Component
{
    public WindowType windowType = WindowType.Normal;
    public OpenAnimType openAnimType = OpenAnimType.None;
    public OpenAnimType closeAnimType = OpenAnimType.None;
    public float animTime = 0.3f;

    /// <summary>Tapping outside the window's content closes it.</summary>
    public bool closeOnEmpty;

    /// <summary>A dimming mask sits right behind the window while it is open.</summary>
    public bool mask;

    /// <summary>Off-screen local position for <see cref="OpenAnimType.Position"/>.</summary>
    public Vector3 defaultPos;

    /// <summary>Local position when open, for <see cref="OpenAnimType.Position"/>.</summary>
    public Vector3 openPos;

    /// <summary>Windows of one non-zero group exclude each other; state switches close groups 0 to 4.</summary>
    public int group;
}
