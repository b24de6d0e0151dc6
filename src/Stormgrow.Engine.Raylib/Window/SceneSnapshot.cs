using Stormgrow.Engine.Raylib.Renderer;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// Pictures of a host's world for tools: a hidden window of the picture's size in which every camera
/// is drawn by the game's own renderer (same shaders, light, fog, sky and world conversion), then
/// saved as an opaque PNG. Only one can be open at a time; call <see cref="DisplayCheck.Problem()"/> first.
/// </summary>
public sealed class SceneSnapshot : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly SceneDrawer drawer;
    private readonly RaylibRenderer renderer;
    private bool disposed;

    public SceneSnapshot(int width, int height, string title)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.HiddenWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        drawer = new SceneDrawer(textures);
        renderer = new RaylibRenderer();
    }

    /// <summary>What the last picture drew.</summary>
    public RenderStats Stats => renderer.Stats;

    /// <summary>
    /// Draws the host's cameras as the game window does (its screen size is the window's) and writes
    /// the picture to <paramref name="path"/>; an <see cref="IOException"/> says why it was not written.
    /// </summary>
    public void Save(EngineHost host, string path)
    {
        RL.BeginDrawing();
        renderer.BeginFrame();
        RL.ClearBackground(Raylib_cs.Color.Black);
        drawer.Draw(host, renderer, RL.GetRenderWidth() / (float)host.Screen.Width, RL.GetRenderHeight() / (float)host.Screen.Height);
        bool saved = ScreenCapture.Save(path, out string? error);
        RL.EndDrawing();
        if (!saved) throw new IOException(error);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        renderer.Dispose();
        drawer.Dispose();
        textures.Dispose();
        RL.CloseWindow();
    }
}
