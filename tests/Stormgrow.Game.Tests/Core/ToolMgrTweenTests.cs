/*
 * Checks the delayed calls, counting text and scale pulse that ToolMgr starts, by stepping the
 * host frame by frame. Nothing advances between steps, so each test starts an effect, calls Wait
 * and looks at the result.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class ToolMgrTweenTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    private void Wait(float seconds)
    {
        // The small tolerance stops accumulated float error from adding a frame: 0.45 seconds is
        // 27 frames. Other lengths round up to a whole frame.
        for (float t = 0; t < seconds - 1e-4f; t += 1f / 60f) host.Step(1f / 60f);
    }

    [Fact]
    public void TimerFiresOnceAfterItsDelay()
    {
        int calls = 0;
        ToolMgr.Instance.Timer(0.5f, () => calls++);
        Wait(0.45f);
        Assert.Equal(0, calls);
        Wait(0.1f);
        Assert.Equal(1, calls);
        Wait(1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TimerWaitsWhileTheTimeScaleIsZero()
    {
        int calls = 0;
        ToolMgr.Instance.Timer(2f, () => calls++);
        host.Time.TimeScale = 0f;
        Wait(5f);
        Assert.Equal(0, calls);
        host.Time.TimeScale = 1f;
        // The five seconds at scale zero must not count, so the full two-second delay is still
        // ahead here.
        Wait(2.05f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void KillingTheTimerCancelsTheCall()
    {
        int calls = 0;
        var timer = ToolMgr.Instance.Timer(0.2f, () => calls++);
        timer.Kill();
        Wait(0.5f);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void CountingTextStartsAtTheStartAndEndsAtTheTarget()
    {
        var label = new GameObject("Label").AddComponent<Text>();
        bool done = false;
        ToolMgr.Instance.Timer_Time(0f, 65f, 1f, label, () => done = true);
        // The start text must be there before any frame has run.
        Assert.Equal("00:00", label.Content);
        Wait(0.5f);
        Assert.False(done);
        Wait(0.55f);
        Assert.Equal("01:05", label.Content);
        Assert.True(done);
    }

    [Fact]
    public void SpringPulsesTheScaleAndSettlesAtRest()
    {
        var t = new GameObject("Icon").Transform;
        t.LocalScale = new Vector3(2, 2, 2);
        ToolMgr.Instance.Spring(t, 2f, 0.5f);
        Wait(0.1f);
        // The pulse peaks at half above the rest scale, 2 * 1.5 = 3, then must land exactly on 2.
        Assert.Equal(3f, t.LocalScale.X, 2);
        Wait(0.12f);
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
    }
}
