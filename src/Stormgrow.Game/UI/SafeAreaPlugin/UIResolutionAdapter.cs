using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI.SafeAreaPlugin;

/// <summary>
/// Sets the canvas's scaler to follow the screen against a reference resolution, and keeps the
/// resulting scale between <see cref="minScale"/> and <see cref="maxScale"/> by widening or
/// narrowing the scaler's reference. The configured reference stays as set, so a later screen
/// size starts again from it.
/// </summary>
public sealed class UIResolutionAdapter : Behaviour
{
    private readonly Vector2 referenceResolution = new(1920f, 1080f);
    public ResolutionAdaptMode adaptMode { get; set; } = ResolutionAdaptMode.MatchWidthOrHeight;
    private const float matchWidthOrHeight = 0.5f;
    private const float minScale = 0.5f;
    private const float maxScale = 2f;
    private readonly bool autoAdaptOnResolutionChange = true;
    public CanvasScaler? canvasScaler { get; private set; }
    public Vector2 lastScreenSize { get; set; }

    protected override void Start()
    {
        canvasScaler ??= GetComponent<CanvasScaler>() ?? GameObject.AddComponent<CanvasScaler>();
        lastScreenSize = ScreenSize();
        ApplyResolution();
    }

    protected override void Update()
    {
        if (!autoAdaptOnResolutionChange) return;
        var size = ScreenSize();
        if (size == lastScreenSize) return;
        lastScreenSize = size;
        ApplyResolution();
    }

    public void ApplyResolution()
    {
        if (canvasScaler == null) return;
        canvasScaler.UiScaleMode = ScaleMode.ScaleWithScreenSize;
        canvasScaler.ReferenceResolution = referenceResolution;
        (canvasScaler.ScreenMatchMode, canvasScaler.MatchWidthOrHeight) = adaptMode switch
        {
            ResolutionAdaptMode.MatchWidth => (ScreenMatchMode.MatchWidthOrHeight, 0f),
            ResolutionAdaptMode.MatchHeight => (ScreenMatchMode.MatchWidthOrHeight, 1f),
            ResolutionAdaptMode.Expand => (ScreenMatchMode.Expand, matchWidthOrHeight),
            ResolutionAdaptMode.Shrink => (ScreenMatchMode.Shrink, matchWidthOrHeight),
            _ => (ScreenMatchMode.MatchWidthOrHeight, matchWidthOrHeight),
        };
        var screen = ScreenSize();
        float scale = EstimateScale(screen);
        float limit = scale < minScale ? minScale : scale > maxScale ? maxScale : 0f;
        if (limit > 0f) canvasScaler.ReferenceResolution = screen / limit;
    }

    /// <summary>The scale the scaler will use on a screen of this size, by the scaler's own rule.</summary>
    public float EstimateScale(Vector2 screen) => canvasScaler?.ComputeScaleFactor(screen) ?? 1f;

    private static Vector2 ScreenSize()
    {
        var screen = EngineHost.Current.Screen;
        return new Vector2(screen.Width, screen.Height);
    }
}
