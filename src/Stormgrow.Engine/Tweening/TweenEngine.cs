namespace Stormgrow.Engine.Tweening;

/// <summary>Advances every running tween once per frame.</summary>
public sealed class TweenEngine
{
    internal TweenEngine(EngineHost host) => _ = host;

    /// <summary>Global tween time scale, independent of the game time scale.</summary>
    public float TimeScale { get; set; } = 1f;

    internal void Update(float deltaTime, float unscaledDeltaTime) { }
}
