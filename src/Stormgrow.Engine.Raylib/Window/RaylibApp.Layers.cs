using System.Diagnostics;
using Stormgrow.Engine.Raylib.Assets;
using Stormgrow.Engine.Raylib.Audio;
using Stormgrow.Engine.Raylib.Input;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Raylib.Text;
using Stormgrow.Engine.Raylib.Ui;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Window;

public sealed partial class RaylibApp
{
    private RaylibInput? input;
    private TextureCache? textures;
    private SceneDrawer? scene;
    private FontCache? fonts;
    private UiRenderer? ui;
    private RaylibAudio? audio;

    private void OpenLayers()
    {
        input = new RaylibInput(script);
        textures = new TextureCache();
        scene = new SceneDrawer(textures);
        fonts = FontCache.Create(host.Log);
        ui = new UiRenderer(fonts, textures, host.Log);
        audio = new RaylibAudio(host, options.Mute);
        RegisterAssets();
    }

    /// <summary>Paints the UI atlas and synthesises the sounds (both in parallel inside), then registers them.</summary>
    private void RegisterAssets()
    {
        var clock = Stopwatch.StartNew();
        var sounds = Task.Run(SoundRecipes.RenderAll);
        var atlas = UiAtlasRecipes.Build();
        textures!.Register(ProceduralAssets.RegisterAtlas(host, atlas));
        ProceduralAssets.RegisterSounds(host, sounds.GetAwaiter().GetResult());
        host.Log.Info($"painted {atlas.Regions.Count} sprites and synthesised {SoundRecipes.Names.Count} sounds in {clock.ElapsedMilliseconds} ms");
    }

    private void CloseLayers()
    {
        audio?.Dispose();
        audio = null;
        scene?.Dispose();
        fonts?.Dispose();
        textures?.Dispose();
        scene = null;
        fonts = null;
        textures = null;
        ui = null;
        input = null;
    }

    private void PollInput() => input!.Poll(host.Input, FrameCount, RL.GetScreenHeight());

    private void UpdateAudio() => audio!.Update();

    private void DrawScene(RaylibRenderer r)
    {
        // On a high-density display the framebuffer has more pixels than the window has points.
        float sx = RL.GetRenderWidth() / (float)Math.Max(1, RL.GetScreenWidth());
        float sy = RL.GetRenderHeight() / (float)Math.Max(1, RL.GetScreenHeight());
        scene!.Draw(host, r, sx, sy);
    }

    private void DrawUi()
    {
        ui!.Draw(host.Ui, RL.GetScreenWidth(), RL.GetScreenHeight());
        renderer!.Stats.AddBatchFlushes(ui.BatchBreaks);
    }
}
