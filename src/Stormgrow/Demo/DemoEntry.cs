using Stormgrow.Engine;

namespace Stormgrow.Demo;

/// <summary>Until the game boots from here, a scene that shows what the backend draws.</summary>
public sealed class DemoEntry : IGameEntry
{
    public void Setup(EngineHost host, AppOptions options)
    {
        var (objects, funnel) = DemoCity.Build(host, options.Seed ?? 1234);
        DemoHud.Build(host, objects, 500, funnel);
    }

    /// <summary>The demo takes input from its first frame.</summary>
    public bool IsInteractive() => true;
}
