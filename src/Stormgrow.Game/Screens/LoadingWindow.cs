using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens;

/// <summary>
/// The loading screen: shown by the loading state at boot and, through <see cref="OpenWin"/>, as a
/// two-second transition that runs an action before it goes away.
/// </summary>
public sealed class LoadingWindow : BaseWindowWrapper<LoadingWindow>
{
    public const float TransitionSeconds = 2f;

    private static readonly Color TitleGold = new(1f, 0.82f, 0.2f, 1f);

    /// <summary>
    /// Opens the screen, stops the music and plays the transition sound; after 2 s of game time runs
    /// the action, closes and starts the music again (a transition must not end the music for good).
    /// </summary>
    public static void OpenWin(Action? action)
    {
        WindowMgr.Instance.OpenWindow<LoadingWindow>();
        ToolMgr.Instance.Timer(TransitionSeconds, () =>
        {
            action?.Invoke();
            WindowMgr.Instance.CloseWindow<LoadingWindow>();
            if (SoundMgr.HasInstance) SoundMgr.Instance.ResumeMusic();
        });
        if (!SoundMgr.HasInstance) return;
        SoundMgr.Instance.StopMusic();
        SoundMgr.Instance.PlaySound(SoundCatalog.Transition, 1f);
    }

    protected override void InitMsg() => WhileOpen.Listen(Messages.LoadingProgress, OnLoadingProgress);

    // The screen shows no bar; it only listens while a scene loads.
    private void OnLoadingProgress(float progress) => _ = progress;

    public static Template CreateTemplate() => new("Win_LoadingWindow", static () =>
    {
        var root = UiFactory.FullScreen("Win_LoadingWindow");
        var info = root.AddComponent<WindowInfo>();
        info.windowType = WindowType.System;
        AddScrollingBackground(root);
        UiKit.Icon("Logo", root.Transform, "tornado", new Vector2(0f, 170f), new Vector2(260f, 260f));
        UiKit.Label("Title", root.Transform, "STORMGROW", 96, new Vector2(0f, -20f), new Vector2(700f, 120f), color: TitleGold);
        UiKit.Label("Text", root.Transform, "Loading...", 48, new Vector2(0f, -150f), new Vector2(600f, 80f)).OutlineDistance = 3f;
        root.AddComponent<LoadingWindow>();
        return root;
    });

    private static void AddScrollingBackground(GameObject root)
    {
        var bg = UiFactory.FullScreen("BG", root.Transform);
        var texture = StripeTexture();
        var image = bg.AddComponent<RawImage>();
        image.Texture = texture;
        image.UvRect = new Rect(0, 0, 4, 7);
        var proxy = bg.AddComponent<LoadingAniProxy>();
        proxy.material = new Material("LoadingBG", Color.White, RenderMode.Unlit) { Texture = texture };
    }

    // Two blues in diagonal stripes, seamless when tiled.
    private static Texture2D StripeTexture()
    {
        const int size = 32;
        var texture = new Texture2D("LoadingStripes", size, size);
        var light = new Color(0.22f, 0.55f, 0.95f, 1f);
        var dark = new Color(0.16f, 0.42f, 0.82f, 1f);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                texture.SetPixel(x, y, (x + y) % size < size / 2 ? light : dark);
        return texture;
    }
}
