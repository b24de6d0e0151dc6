using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.UI;

/// <summary>
/// The UI root of the start scene: four layer canvases ("NormalPanel", "ModalPanel", "TipsPanel",
/// "SystemPanel") that windows are sorted under by their <see cref="WindowType"/>. It survives scene loads.
/// </summary>
public sealed class UIRootTwoD : SingletonComponent<UIRootTwoD>
{
    public const string TemplatePath = "ui/UIRoot";

    private const int MaxRate = 60;
    public Canvas? normalCanvas { get; private set; }
    public Canvas? modalCanvas { get; private set; }
    public Canvas? tipCanvas { get; private set; }
    public Canvas? systemCanvas { get; private set; }

    /// <summary>The camera of the child "UICamera".</summary>
    public Camera? uiCamera { get; private set; }

    private static readonly string[] LayerNames = ["NormalPanel", "ModalPanel", "TipsPanel", "SystemPanel"];

    protected override void Awake()
    {
        if (!KeepAsInstance()) return;
        uiCamera = Transform.Find("UICamera")?.GameObject.GetComponent<Camera>();
        InitCanvas();
    }

    public void InitCanvas()
    {
        var host = Host;
        host.Application.TargetFrameRate = Math.Min(MaxRate, host.Screen.RefreshRate);
        GameObject.DontDestroyOnLoad(GameObject);
        if (normalCanvas.IsAlive()) return;
        normalCanvas = FindCanvas(LayerNames[0]);
        modalCanvas = FindCanvas(LayerNames[1]);
        tipCanvas = FindCanvas(LayerNames[2]);
        systemCanvas = FindCanvas(LayerNames[3]);
    }

    /// <summary>Puts the window under the canvas of its layer, keeping its local values.</summary>
    public void SortWindow(Transform window, WindowType type)
    {
        InitCanvas();
        if ((int)type is < 0 or > 3) return;
        var canvas = type switch
        {
            WindowType.Normal => normalCanvas,
            WindowType.Modal => modalCanvas,
            WindowType.Tips => tipCanvas,
            _ => systemCanvas,
        };
        if (!canvas.IsAlive())
        {
            Log.Error("UIRootTwoD has no canvas for " + type);
            return;
        }
        window.SetParent(canvas.Transform, false);
    }

    /// <summary>The root with its four layer canvases, drawn in layer order, scaled from 750 × 1334.</summary>
    public static Template CreateTemplate() => new("UIRoot", Build);

    private static GameObject Build()
    {
        var root = new GameObject("UIRoot");
        // The canvases draw in screen space; the UI camera only holds the UI's view and draws no scene layer.
        var camera = new GameObject("UICamera");
        camera.Transform.SetParent(root.Transform, false);
        var ui = camera.AddComponent<Camera>();
        ui.Orthographic = true;
        ui.ClearFlags = CameraClearFlags.Nothing;
        ui.CullingMask = 0;
        ui.Depth = 100;
        for (int i = 0; i < LayerNames.Length; i++)
        {
            var layer = new GameObject(LayerNames[i]);
            layer.Transform.SetParent(root.Transform, false);
            layer.AddComponent<RectTransform>();
            layer.AddComponent<Canvas>().SortingOrder = i * 100;
            // The whole reference screen fits in any window: a landscape window scales by its height
            // instead of blowing the portrait layout up past the bottom edge.
            layer.AddComponent<CanvasScaler>().ScreenMatchMode = ScreenMatchMode.Expand;
        }
        FocusFrame.Build(root.Transform);
        root.AddComponent<UIRootTwoD>();
        root.AddComponent<MenuKeys>();
        return root;
    }

    private Canvas? FindCanvas(string name) => Transform.Find(name)?.GameObject.GetComponent<Canvas>();
}
