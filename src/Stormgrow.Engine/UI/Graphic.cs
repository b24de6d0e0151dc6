using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>
/// Something drawn on a canvas in hierarchy order (later siblings on top). With
/// <see cref="RaycastTarget"/> it also takes the pointer, whatever its alpha.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color color = Color.White;

    public Color Color
    {
        get => color;
        set => color = value;
    }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draw position within its canvas after the last layout pass; -1 when not drawn.</summary>
    public int Depth { get; internal set; } = -1;

    public RectTransform RectTransform => UiUtil.EnsureRect(GameObject);

    /// <summary>The canvas this graphic draws on (nearest enabled canvas above it, itself included).</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && c.IsActiveAndEnabled) return c;
            }
            return null;
        }
    }

    /// <summary>Colour multiplied on top by selectables (press and disabled tints).</summary>
    internal Color Tint { get; set; } = Color.White;

    protected override void Awake() => UiUtil.EnsureRect(GameObject);

    protected override void OnDisable() => Depth = -1;
}
