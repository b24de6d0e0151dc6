using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// One camera's view of the frame: our-world pose, GL view and projection (see <see cref="WorldConversion"/>),
/// the viewport in framebuffer pixels (bottom-left origin) and how the viewport is cleared first.
/// </summary>
internal readonly record struct CameraPass(
    Vector3 Position,
    Quaternion Rotation,
    Matrix4x4 View,
    Matrix4x4 Projection,
    int ViewportX,
    int ViewportY,
    int ViewportWidth,
    int ViewportHeight,
    CameraClear Clear,
    Color ClearColor)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);
}
