namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>How a surface is shaded and blended.</summary>
internal enum SurfaceMode
{
    Lit,
    Unlit,
    Transparent,
    Additive,
}
