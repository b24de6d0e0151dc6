/*
 * Shows two developer text lines on their own canvas, which survives scene loads. Open builds the
 * object, hands it the boot component and creates both labels in the font, colour and weight that
 * component holds. After that LateUpdate copies the boot component's latest FPS text each frame,
 * while the second label stays fixed.
 */
using System.Numerics;
using QuarnGames.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace QuarnGames;

/// <summary>
/// The developer overlay: the FPS line at (40, 0) and "Dev Test" at (40, 60), 200 × 100 each, in
/// screen pixels from the top-left corner, in the boot component's overlay style.
/// </summary>
public sealed class QuarnDevOverlay : Behaviour
{
    public const string DevLabel = "Dev Test";

    private QuarnSDKBundleBehaviour? boot;

    public Text? FpsLabel { get; private set; }

    public Text? DevTestLabel { get; private set; }

    internal static QuarnDevOverlay Open(QuarnSDKBundleBehaviour boot)
    {
        var go = new GameObject("QuarnDevOverlay");
        GameObject.DontDestroyOnLoad(go);
        var overlay = go.AddComponent<QuarnDevOverlay>();
        // Must come before the labels are made, because Label reads the text style from boot.
        overlay.boot = boot;
        var root = SdkUi.MakeCanvas(go, SdkUi.DevOrder, pixelUnits: true).RectTransform;
        overlay.FpsLabel = overlay.Label(root, "FPS", new Vector2(40, 0));
        overlay.DevTestLabel = overlay.Label(root, "DevTest", new Vector2(40, 60));
        overlay.DevTestLabel.Content = DevLabel;
        return overlay;
    }

    protected override void LateUpdate()
    {
        // fpsText is null until the first half-second window closes, and the line is blank until
        // then.
        if (boot.IsAlive() && FpsLabel != null) FpsLabel.Content = boot.fpsText ?? "";
    }

    private Text Label(RectTransform root, string name, Vector2 topLeft)
    {
        var style = boot!.gUIStyle;
        // Anchor and pivot sit at the top-left with y pointing up, so a distance of 60 down
        // becomes -60.
        var rt = SdkUi.Rect(name, root, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(topLeft.X, -topLeft.Y), new Vector2(200, 100));
        var text = SdkUi.Label(rt, "", style.FontSize, style.TextColor, TextAnchor.UpperLeft, style.Bold);
        text.OutlineDistance = 0f;
        text.HorizontalOverflow = TextOverflow.Overflow;
        return text;
    }
}
