using Stormgrow.Engine;
using Stormgrow.Engine.Painting;
using Stormgrow.Engine.Raylib.Window;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Art;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;
using Stormgrow.Game.Screens.Play;

namespace Stormgrow.Bench.Boot;

/// <summary>
/// The game booted the way the executable boots it, without a window: shipped content, the painted
/// UI atlas and the synthesised sounds, a returning player's save at a chosen level and the consent
/// already answered, then the start scene stepped until the main menu takes input.
/// </summary>
internal static class GameBoot
{
    public const float FrameSeconds = 1f / 60f;
    public const int MaxBootFrames = 600;

    /// <summary>A fresh host with its data folder (under <paramref name="dataDir"/>) and a save at <paramref name="level"/>.</summary>
    public static EngineHost NewHost(string dataDir, int level, int width = 540, int height = 960)
    {
        var host = new EngineHost();
        host.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "consent.json"), "{\"agreed\":true}\n");
        host.Application.PersistentDataPath = dataDir;
        host.Screen.SetResolution(width, height);
        if (level != 1) host.Store.SetInt(SaveKeys.LEVEL, level);
        return host;
    }

    /// <summary>Paints the atlas and synthesises the sounds in parallel, as the window does at start-up; returns the atlas texture and its pixels.</summary>
    public static (Texture2D Sheet, PaintedAtlas Painted) RegisterAssets(EngineHost host)
    {
        var sounds = Task.Run(ContentRecipes.All.SynthesizeSounds);
        var painted = ContentRecipes.All.PaintAtlas();
        var sheet = ProceduralAssets.RegisterAtlas(host, painted);
        ProceduralAssets.RegisterSounds(host, sounds.GetAwaiter().GetResult());
        return (sheet, painted);
    }

    /// <summary>Loads the start scene and steps until the menu is up; the frames it took.</summary>
    public static int BootToMenu(EngineHost host)
    {
        StartScene.Install(host);
        host.Scenes.LoadScene(StartScene.Name);
        for (int frame = 1; frame <= MaxBootFrames; frame++)
        {
            host.Step(FrameSeconds);
            if (GameStateMgr.Instance.MenuIsUp) return frame;
        }
        throw new InvalidOperationException($"the menu was not up after {MaxBootFrames} frames");
    }

    /// <summary>From the menu straight into a match of the saved level with its six rivals, as the play button leads there, and the first touch.</summary>
    public static void StartMatch(EngineHost host)
    {
        for (int group = 0; group < GameStateMgr.StateGroupCount; group++) WindowMgr.Instance.CloseGroupWindow(group);
        Send.Msg(Messages.GameStart);
        WindowMgr.Instance.OpenWindow<PlayGameWindow>();
        Send.Msg(Messages.SetTask);
        Send.Msg(Messages.AddEnemy);
        host.Step(FrameSeconds);
        var at = new System.Numerics.Vector2(host.Screen.Width * 0.5f, host.Screen.Height * 0.55f);
        host.Input.SetPointer(at, true);
        host.Step(FrameSeconds);
        host.Input.SetPointer(at, false);
        host.Step(FrameSeconds);
    }
}
