using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>
/// A screen-space overlay canvas. A root canvas is sized to the screen divided by its scale factor
/// and placed so that its world space is screen pixels. A nested canvas draws inside its parent's
/// list unless it overrides sorting, in which case it is drawn and hit-tested on its own.
/// </summary>
public sealed class Canvas : Behaviour
{
    private float scaleFactor = 1f;

    /// <summary>Higher orders draw later, on top, and are hit first.</summary>
    public int SortingOrder { get; set; }

    /// <summary>For nested canvases: draw as a canvas of its own with its own sorting order.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Screen pixels per canvas unit; the scaler sets it on root canvases.</summary>
    public float ScaleFactor
    {
        get => scaleFactor;
        set
        {
            if (float.IsFinite(value) && value > 0f) scaleFactor = value;
        }
    }

    /// <summary>Sprite pixels per canvas unit at native size, as in classic engines.</summary>
    public float ReferencePixelsPerUnit { get; set; } = 100f;

    public RectTransform RectTransform => UiUtil.EnsureRect(GameObject);

    /// <summary>The nearest enabled canvas above this one, if any.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var c = t.GameObject.GetComponent<Canvas>();
                if (c != null && c.IsActiveAndEnabled) return c;
            }
            return null;
        }
    }

    public bool IsRootCanvas => ParentCanvas == null;

    /// <summary>The outermost enabled canvas this one belongs to.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            for (var p = ParentCanvas; p != null; p = p.ParentCanvas) c = p;
            return c;
        }
    }

    protected override void Awake() => UiUtil.EnsureRect(GameObject);

    protected override void OnEnable() => GameObject.Host.Ui.Register(this);

    protected override void OnDisable() => GameObject.Host.Ui.Unregister(this);
}
