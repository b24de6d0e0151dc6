using System.Diagnostics;
using Stormgrow.Engine.Painting;
using Stormgrow.Engine.Raylib.Audio;
using Stormgrow.Engine.Raylib.Input;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Raylib.Text;
using Stormgrow.Engine.Raylib.Ui;
using Stormgrow.Engine.Synthesis;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Window;

public sealed partial class RaylibApp
{
    private RaylibInput? input;
    private TextureCache? textures;
    private SceneDrawer? scene;
    private UiRenderer? ui;
    private RaylibAudio? audio;
    private Task<(PaintedAtlas Atlas, IReadOnlyList<SynthesizedSound> Sounds)>? painting;
    private Task<FontSources>? fontSearch;
    private Stopwatch? paintClock;

    /// <summary>
    /// Starts painting the UI atlas and synthesising the sounds (both in parallel inside) on worker
    /// threads, finding the fonts (fontconfig runs as processes of its own) and painting the icons,
    /// so the work overlaps preparing the data folder, opening the window and building the first
    /// scene. <see cref="Open"/> does it when it was not done before.
    /// </summary>
    public void StartAssets()
    {
        if (paintClock != null) return;
        StartIcons();
        paintClock = Stopwatch.StartNew();
        fontSearch = Task.Run(FontSources.Find);
        painting = Task.Run(() =>
        {
            var sounds = Task.Run(content.SynthesizeSounds);
            var atlas = content.PaintAtlas();
            return (atlas, sounds.GetAwaiter().GetResult());
        });
    }

    private void OpenLayers()
    {
        input = new RaylibInput(script);
        textures = new TextureCache();
        scene = new SceneDrawer(textures);
        ui = new UiRenderer(textures, host.Log, fontSearch);
    }

    /// <summary>
    /// Waits for the painting started in <see cref="Open"/> and registers the sprites and clips in the
    /// host, before the game is set up: its set-up already looks up music and sprites. Touches the host
    /// only, so it runs on the set-up's worker.
    /// </summary>
    private (PaintedAtlas Atlas, Engine.Rendering.Texture2D Sheet) RegisterAssets()
    {
        var (atlas, sounds) = painting!.GetAwaiter().GetResult();
        painting = null;
        var sheet = ProceduralAssets.RegisterAtlas(host, atlas);
        ProceduralAssets.RegisterSounds(host, sounds);
        host.Log.Info($"painted {atlas.Regions.Count} sprites and synthesised {sounds.Count} sounds, ready {paintClock!.ElapsedMilliseconds} ms after the start");
        return (atlas, sheet);
    }

    // After the set-up: the device's arrival replays what the game already started (AudioSystem.IsDeviceAvailable).
    private void OpenAudio() => audio = new RaylibAudio(host, options.Mute);

    /// <summary>The painted sheet goes into the UI atlas once the window is open; sprites naming <paramref name="sheet"/> draw from there.</summary>
    private void UseSheet(PaintedAtlas atlas, Engine.Rendering.Texture2D sheet) => ui!.AddSheet(sheet.Id, atlas);

    private void CloseLayers()
    {
        audio?.Dispose();
        audio = null;
        scene?.Dispose();
        ui?.Dispose();
        textures?.Dispose();
        scene = null;
        textures = null;
        ui = null;
        input?.Dispose();
        input = null;
    }

    private void PollInput() => input!.Poll(host.Input, FrameCount, host.Screen.Height);

    private void UpdateAudio() => audio!.Update();

    private void DrawScene(RaylibRenderer r)
    {
        // On a high-density display the framebuffer has more pixels than the window has points.
        float sx = RL.GetRenderWidth() / (float)host.Screen.Width;
        float sy = RL.GetRenderHeight() / (float)host.Screen.Height;
        scene!.Draw(host, r, sx, sy);
    }

    private void DrawUi()
    {
        ui!.Draw(host.Ui, host.Screen.Width, host.Screen.Height);
        renderer!.Stats.AddUiDraws(ui.Draws);
    }
}
