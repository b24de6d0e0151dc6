namespace Stormgrow.Engine.UI;

public enum ScaleMode
{
    /// <summary>The canvas uses the scaler's fixed <c>ScaleFactor</c>.</summary>
    ConstantPixelSize,

    /// <summary>The canvas scales with the screen against a reference resolution.</summary>
    ScaleWithScreenSize,
}
