/*
 * Advances the host's sky rotation by the frame time on each update, wrapping at 360; the default
 * speed takes 120 seconds a turn.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;

namespace Stormgrow.Demo;

/// <summary>Turns the sky slowly, as the game does.</summary>
public sealed class DemoSky : Behaviour
{
    public float DegreesPerSecond { get; set; } = 3f;

    protected override void Update()
    {
        var settings = EngineHost.Current.Render;
        settings.SkyRotation = (settings.SkyRotation + DegreesPerSecond * GameTime.DeltaTime) % 360f;
    }
}
