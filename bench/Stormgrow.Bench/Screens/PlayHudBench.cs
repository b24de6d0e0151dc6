using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;

namespace Stormgrow.Bench.Screens;

/// <summary>
/// A busy match frame for the HUD: seven tornadoes on the ranking board, each scoring once (every
/// score change re-ranks the board), a star flying to the points bar, then one frame stepped.
/// Figures are per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PlayHudBench
{
    private EngineHost host = null!;
    private readonly List<TornadoData> tornadoes = new();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        StartScene.RegisterWindow(host.Resources, nameof(PlayGameWindow), PlayGameWindow.CreateTemplate());
        host.Resources.Register(UIRootTwoD.TemplatePath, UIRootTwoD.CreateTemplate());
        EngineObject.Instantiate(host.Resources.Load<Template>(UIRootTwoD.TemplatePath));
        WindowMgr.Instance.OpenWindow<PlayGameWindow>();
        PlayGameWindow.Instance!.taskGroupPanel!.ptsView!.SetData(1_000_000);
        for (int i = 0; i < 7; i++)
        {
            var data = new GameObject("Tornado" + i).AddComponent<TornadoData>();
            data.targetScore = 1000;
            tornadoes.Add(data);
            Send.Msg(Messages.AddNameView, data, "#FFB345");
        }
        for (int i = 0; i < 120; i++) HudFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void HudFrame()
    {
        foreach (var data in tornadoes) data.AddScore(1 + (frame + data.GetHashCode()) % 3);
        if (frame++ % 30 == 0) Send.Msg(Messages.AddPTS, 1);
        host.Step(1f / 60f);
    }
}
