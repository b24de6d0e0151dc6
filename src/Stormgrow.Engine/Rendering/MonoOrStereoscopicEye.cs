namespace Stormgrow.Engine.Rendering;

/// <summary>Which eye a frustum is asked for; the desktop game renders a single view.</summary>
public enum MonoOrStereoscopicEye
{
    Mono,
}
