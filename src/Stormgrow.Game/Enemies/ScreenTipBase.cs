using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.Enemies;

/// <summary>
/// A screen-space pointer from the player's tornado toward a target: pinned to the screen border
/// where the line from the player to the target leaves the screen, turned along that line, and
/// with its visible part hidden while the target is on screen.
/// </summary>
public abstract class ScreenTipBase : Behaviour
{
    // How far above an on-screen target the tip waits, hidden.
    public static readonly Vector3 OnScreenOffset = new(0f, 50f, 0f);

    public GameObject? fromHero { get; set; }
    public Transform? toHero { get; set; }
    public Camera? uicamera { get; set; }
    private Camera? mainCamera;
    private RectTransform? directContainer;
    public float width { get; private set; }

    /// <summary>Canvas units kept clear along the bottom edge, above the border inset (the button row).</summary>
    public float bottomMargin { get; set; }

    /// <summary>Canvas units kept clear along the top edge, below the border inset (the clock and bar).</summary>
    public float topMargin { get; set; }
    public readonly List<Line2D> screenLines = new(4);

    /// <summary>Shared with the other tips of the window so they keep apart; none: the tip sits where its line leaves the screen.</summary>
    public TipSpread? spread { get; set; }

    // Screen pixels per canvas unit, read when the border is laid out.
    private float pixelScale = 1f;

    // Reused every frame for the player-to-target segment.
    private readonly Line2D probe = new(Vector3.Zero, Vector3.Zero);

    /// <summary>The visible part: hidden while the target is on screen.</summary>
    protected abstract GameObject? Visible { get; }

    protected override void Awake()
    {
        var rect = GameObject.GetComponent<RectTransform>();
        width = rect?.Size.X ?? 0f;
        directContainer = Transform.Parent as RectTransform;
    }

    protected override void Start()
    {
        mainCamera = Camera.Main;
        var screen = Host.Screen;
        float w = screen.Width, h = screen.Height, scale = pixelScale = PixelsPerUnit(), d = width / 2f * scale;
        float low = MathF.Min(d + bottomMargin * scale, h / 2f), high = MathF.Max(h - d - topMargin * scale, low);
        screenLines.Clear();
        screenLines.Add(new Line2D(new Vector3(d, low, 0f), new Vector3(d, high, 0f)));
        screenLines.Add(new Line2D(new Vector3(d, high, 0f), new Vector3(w - d, high, 0f)));
        screenLines.Add(new Line2D(new Vector3(w - d, high, 0f), new Vector3(w - d, low, 0f)));
        screenLines.Add(new Line2D(new Vector3(w - d, low, 0f), new Vector3(d, low, 0f)));
    }

    // Screen pixels per canvas unit of the container, so margins follow the canvas scale.
    private float PixelsPerUnit()
    {
        if (directContainer == null) return 1f;
        var ui = Host.Ui;
        float span = Vector2.Distance(ui.LocalToScreenPoint(directContainer, Vector2.Zero), ui.LocalToScreenPoint(directContainer, new Vector2(0f, 100f)));
        return span > 1e-3f ? span / 100f : 1f;
    }

    protected override void LateUpdate() => Place();

    /// <summary>Deactivates the tip.</summary>
    public void ClearView() => GameObject.SetActive(false);

    /// <summary>This frame's placement: rotation toward the target, then the border crossing or hidden.</summary>
    public void Place()
    {
        if (!fromHero.IsAlive() || screenLines.Count < 4) return;
        var p = mainCamera != null ? mainCamera.WorldToScreenPoint(fromHero!.Transform.Position) : Vector3.Zero;
        var q = toHero.IsAlive() && mainCamera != null ? mainCamera.WorldToScreenPoint(toHero!.Position) : Vector3.Zero;
        p.Z = 0f;
        q.Z = 0f;
        float angle = MathF.Atan2(q.Y - p.Y, q.X - p.X) * 180f / MathF.PI;
        if (angle < 0f) angle += 360f;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, angle - 90f);
        var visible = Visible;
        if (q.LengthSquared() < 1e-10f)
        {
            visible?.SetActive(false);
            AfterPlace();
            return;
        }
        // A big tornado seen close up (zoomed in while steering) stands low on the screen, past the
        // border's inset: the line then starts from the nearest point inside the border, so the tips stay.
        if (!InScreen(p)) p = NearestInside(p);
        probe.Set(p, q);
        for (int i = 0; i < screenLines.Count; i++)
        {
            if (probe.Intersection(screenLines[i], out var crossing) != Line2D.CROSS) continue;
            if (spread != null) crossing = Spread(crossing);
            Transform.LocalPosition = ToLocal(crossing);
            visible?.SetActive(true);
            AfterPlace();
            return;
        }
        if (InScreen(q)) Transform.LocalPosition = ToLocal(q) + OnScreenOffset;
        visible?.SetActive(false);
        AfterPlace();
    }

    // The nearest spot on the border not taken by another tip or covering an avoided panel.
    private Vector3 Spread(Vector3 crossing)
    {
        Vector3 low = screenLines[0].point1, high = screenLines[1].point2;
        var border = Rect.FromMinMax(new Vector2(low.X, low.Y), new Vector2(high.X, high.Y));
        float half = width / 2f * pixelScale;
        var along = new Vector2(HalfSpan(horizontalSide: true), HalfSpan(horizontalSide: false)) * pixelScale;
        var at = spread!.Claim(border, new Vector2(crossing.X, crossing.Y), along, new Vector2(half, half), CornerClear * pixelScale);
        return new Vector3(at, 0f);
    }

    /// <summary>Canvas units the tip needs either side of its centre along a side of the border.</summary>
    protected virtual float HalfSpan(bool horizontalSide) => width / 2f;

    /// <summary>Canvas units a spread tip keeps from the border's corners; none by default.</summary>
    protected virtual float CornerClear => 0f;

    /// <summary>Strictly inside the inset border.</summary>
    public bool InScreen(Vector3 point)
    {
        if (screenLines.Count < 2) return false;
        Vector3 low = screenLines[0].point1, top = screenLines[0].point2, right = screenLines[1].point2;
        return point.X > low.X && point.X < right.X && point.Y > low.Y && point.Y < top.Y;
    }

    private Vector3 NearestInside(Vector3 point)
    {
        Vector3 low = screenLines[0].point1, top = screenLines[0].point2, right = screenLines[1].point2;
        const float In = 1f;
        float x = Math.Clamp(point.X, low.X + In, MathF.Max(low.X + In, right.X - In));
        float y = Math.Clamp(point.Y, low.Y + In, MathF.Max(low.Y + In, top.Y - In));
        return new Vector3(x, y, 0f);
    }

    /// <summary>Runs after every placement.</summary>
    protected virtual void AfterPlace()
    {
    }

    private Vector3 ToLocal(Vector3 screen)
    {
        if (directContainer == null) return screen;
        var local = Host.Ui.ScreenToLocalPoint(directContainer, new Vector2(screen.X, screen.Y));
        return new Vector3(local, 0f);
    }
}
