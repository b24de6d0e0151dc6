namespace Stormgrow.Engine.Rendering;

/// <summary>Scene-wide light, fog and sky.</summary>
public sealed class RenderSettings
{
}
