namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>What a camera clears before drawing.</summary>
internal enum CameraClear
{
    Sky,
    SolidColor,
    DepthOnly,
    Nothing,
}
