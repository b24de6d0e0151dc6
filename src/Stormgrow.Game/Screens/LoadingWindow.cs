using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens;

/// <summary>
/// The loading screen: shown by the loading state at boot and, through <see cref="OpenWin"/>, as a
/// two-second transition that runs an action before it goes away.
/// </summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    public const float TransitionSeconds = 2f;

    /// <summary>Opens the screen; after 2 s of game time runs the action, then closes.</summary>
    public static void OpenWin(Action? action)
    {
        WindowMgr.Instance.OpenWindow<LoadingWindow>();
        ToolMgr.Instance.Timer(TransitionSeconds, () =>
        {
            action?.Invoke();
            WindowMgr.Instance.CloseWindow<LoadingWindow>();
        });
    }

    protected override void InitMsg() => Send.RegisterMsg(SendType.LoadingProgress, OnLoadingProgress);

    protected override void ClearMsg() => Send.UnregisterMsg(SendType.LoadingProgress, OnLoadingProgress);

    // The screen shows no bar; it only listens while a scene loads.
    private void OnLoadingProgress(object[] args) => _ = args;

    public static Template CreateTemplate() => new("Win_LoadingWindow", static () =>
    {
        var root = UiFactory.FullScreen("Win_LoadingWindow");
        var info = root.AddComponent<WindowInfo>();
        info.windowType = WindowType.System;
        UiFactory.FullScreenImage("BG", new Color(0.16f, 0.42f, 0.78f, 1f), root.Transform);
        var label = UiFactory.Rect("Text", root.Transform).AddComponent<Text>();
        label.Content = "Loading...";
        label.FontSize = 48;
        label.Alignment = TextAnchor.MiddleCenter;
        label.OutlineDistance = 2f;
        UiFactory.Stretch(label.RectTransform);
        root.AddComponent<LoadingWindow>();
        return root;
    });
}
