using Stormgrow.Engine.Tweening;

namespace Stormgrow.Engine.Tests.Tweening;

/// <summary>A fresh host with captured log; frames of 1/16 s so times add up exactly.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const float Dt = 1f / 16f;

    protected TweenTestBase()
    {
        Host = new EngineHost();
        Host.Log.Capture = true;
    }

    protected EngineHost Host { get; }

    protected TweenEngine Tweens => Host.Tweens;

    /// <summary>Steps frames for <paramref name="seconds"/> (a multiple of <see cref="Dt"/>).</summary>
    protected void Play(float seconds) => Host.Run((int)MathF.Round(seconds / Dt), Dt);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
