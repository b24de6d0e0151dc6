using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Match.Effects;

namespace Stormgrow.Bench.Match;

/// <summary>
/// A busy match frame for the effects: twenty floating texts and two kill effects asked for, then one
/// frame stepped. The pool is warm, so this is the steady state; figures are per frame.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class FxBurstBench
{
    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        EffectTemplates.Register(host.Resources);
        ObjectPool.Instance.Init();
        FxMgr.Instance.InitMsg();
        // Warm the pool past the number alive at once.
        for (int i = 0; i < 120; i++) BurstFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void BurstFrame()
    {
        for (int i = 0; i < 20; i++) Send.Msg(Messages.FlyText, i, new Vector3(i, 1f, 0f), 8f);
        Send.Msg(Messages.FxPlay, FxType.Kill, Vector3.Zero, 5.4f);
        Send.Msg(Messages.FxPlay, FxType.Explode, Vector3.One, 1f);
        host.Step(1f / 60f);
    }
}
