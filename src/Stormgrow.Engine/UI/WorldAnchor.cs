using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>
/// Keeps a UI element over a point of the 3D world (a level label over a tornado, a floating "+n"):
/// after the frame's updates it moves the element's pivot to where the camera shows the point, so
/// the UI pass draws it there. Behind the camera the element is hidden through its canvas group.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    private CanvasGroup? group;

    /// <summary>The object to follow; without one, <see cref="Offset"/> is a world position.</summary>
    public Transform? Target { get; set; }

    /// <summary>Added to the target's position, in world units (e.g. up above a head).</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The camera to project with; the main camera when not set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Whether the point was in front of the camera at the last placement.</summary>
    public bool IsInFront { get; private set; }

    protected override void Awake() => group = GameObject.GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();

    protected override void LateUpdate() => Place();

    /// <summary>
    /// Moves the element now; it also runs in every LateUpdate, so a camera that moves later in that
    /// same pass shows up one frame late.
    /// </summary>
    public void Place()
    {
        var camera = Camera != null && Camera.IsAlive ? Camera : Camera.Main;
        if (camera == null || Transform is not RectTransform rect || rect.Parent is not RectTransform parent) return;
        var world = (Target != null && Target.IsAlive ? Target.Position : Vector3.Zero) + Offset;
        var screen = camera.WorldToScreenPoint(world);
        IsInFront = screen.Z > camera.NearClipPlane;
        if (group != null) group.Alpha = IsInFront ? 1f : 0f;
        if (!IsInFront) return;
        var local = GameObject.Host.Ui.ScreenToLocalPoint(parent, new Vector2(screen.X, screen.Y));
        var p = new Vector3(local, rect.LocalPosition.Z);
        if (p != rect.LocalPosition) rect.LocalPosition = p;
    }
}
