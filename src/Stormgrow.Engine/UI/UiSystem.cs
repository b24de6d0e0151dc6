namespace Stormgrow.Engine.UI;

/// <summary>Canvases, layout and pointer routing of one host.</summary>
public sealed class UiSystem
{
    internal UiSystem(EngineHost host) => _ = host;

    internal void ProcessInput() { }

    internal void Layout() { }
}
