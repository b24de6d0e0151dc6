using Stormgrow.Engine.Raylib.Input;
using Stormgrow.Engine.Raylib.Renderer;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Window;

public sealed partial class RaylibApp
{
    private RaylibInput? input;

    private void OpenLayers() => input = new RaylibInput(script);

    private void CloseLayers() => input = null;

    private void PollInput() => input!.Poll(host.Input, FrameCount, RL.GetScreenHeight());

    private void UpdateAudio()
    {
    }

    private void DrawScene(RaylibRenderer r) => _ = r;

    private void DrawUi()
    {
    }
}
