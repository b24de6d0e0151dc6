using System.Numerics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// The one place where our left-handed world (x right, y up, z forward) meets OpenGL's right-handed
/// one. Model matrices and lighting stay in our world; the camera's view gets a z mirror (GL eye
/// space looks down −z) and its projection the same mirror from the other side, so view · projection
/// is exactly the engine camera's and every point lands where the engine's camera math says. Our
/// front faces wind clockwise, and they still do on screen, where GL takes counter-clockwise for
/// front: so the renderer culls what GL calls front faces.
/// </summary>
internal static class WorldConversion
{
    public static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>World → GL eye space from the engine's world → view matrix (row vectors).</summary>
    public static Matrix4x4 ToGlView(Matrix4x4 engineView) => engineView * MirrorZ;

    /// <summary>A standard GL projection (eye looks down −z) from the engine camera's projection.</summary>
    public static Matrix4x4 ToGlProjection(Matrix4x4 engineProjection) => MirrorZ * engineProjection;

    /// <summary>raylib keeps matrices as the transpose of System.Numerics'; every hand-over goes through here.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 m) => Matrix4x4.Transpose(m);

    /// <summary>A world point through view and projection to normalised device coordinates.</summary>
    public static Vector3 ToNdc(Vector3 world, Matrix4x4 view, Matrix4x4 projection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), view * projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
