using Stormgrow.Engine.Raylib.Renderer;

namespace Stormgrow.Engine.Raylib.Window;

public sealed partial class RaylibApp
{
    private void OpenLayers()
    {
    }

    private void CloseLayers()
    {
    }

    private void PollInput()
    {
    }

    private void UpdateAudio()
    {
    }

    private void DrawScene(RaylibRenderer r) => _ = r;

    private void DrawUi()
    {
    }
}
