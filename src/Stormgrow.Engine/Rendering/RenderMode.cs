namespace Stormgrow.Engine.Rendering;

/// <summary>How a material is shaded and blended.</summary>
public enum RenderMode
{
    /// <summary>Sun and ambient light, depth written, no blending.</summary>
    LitOpaque,

    /// <summary>Colour as is, depth written, no blending.</summary>
    Unlit,

    /// <summary>Alpha blended, drawn after opaque geometry without writing depth.</summary>
    Transparent,

    /// <summary>Added onto what is behind (glows, sparks), no depth writes.</summary>
    Additive,
}
