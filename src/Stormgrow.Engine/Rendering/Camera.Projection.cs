using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// View space is the camera's own frame: x right, y up, z forward (distance in front). Clip space
/// follows GL: x, y, z in -1..1 after the divide, near at -1.
/// </summary>
public sealed partial class Camera
{
    /// <summary>Pixel width over pixel height of the camera's part of the screen (1 for an empty window).</summary>
    public float Aspect
    {
        get
        {
            var px = PixelRect;
            return px.Width > 0f && px.Height > 0f ? px.Width / px.Height : 1f;
        }
    }

    /// <summary>The viewport in pixels, origin bottom left.</summary>
    public Rect PixelRect
    {
        get
        {
            var screen = GameObject.Host.Screen;
            return new Rect(rect.X * screen.Width, rect.Y * screen.Height, rect.Width * screen.Width, rect.Height * screen.Height);
        }
    }

    public int PixelWidth => (int)MathF.Round(PixelRect.Width);

    public int PixelHeight => (int)MathF.Round(PixelRect.Height);

    /// <summary>The camera's pose without scale: view space to world.</summary>
    public Matrix4x4 CameraToWorldMatrix =>
        Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);

    /// <summary>World to view space.</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>View space to clip space (row vectors: clip = view · P, w = view z for perspective).</summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = nearClipPlane, f = farClipPlane, a = Aspect;
            if (orthographic)
            {
                float s = orthographicSize;
                return new Matrix4x4(
                    1f / (s * a), 0, 0, 0,
                    0, 1f / s, 0, 0,
                    0, 0, 2f / (f - n), 0,
                    0, 0, -(f + n) / (f - n), 1);
            }
            float y = 1f / MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
            return new Matrix4x4(
                y / a, 0, 0, 0,
                0, y, 0, 0,
                0, 0, (f + n) / (f - n), 1,
                0, 0, -2f * f * n / (f - n), 0);
        }
    }

    /// <summary>World to clip space in one matrix.</summary>
    public Matrix4x4 ViewProjectionMatrix => ViewMatrix * ProjectionMatrix;

    /// <summary>x, y in 0..1 across the camera's viewport (y up), z the distance along the camera's forward.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, ViewMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), ProjectionMatrix);
        // A point in the camera's plane has no projection; park it at the centre rather than return NaN.
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        return new Vector3((clip.X / w + 1f) * 0.5f, (clip.Y / w + 1f) * 0.5f, view.Z);
    }

    /// <summary>The world point at viewport x, y and distance z along the camera's forward.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        Vector3.Transform(ViewportToView(viewport.X, viewport.Y, viewport.Z), CameraToWorldMatrix);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>Pixels (origin bottom left) to the camera's viewport; z passes through.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        var px = PixelRect;
        return new Vector3(
            px.Width > 0f ? (screen.X - px.X) / px.Width : 0.5f,
            px.Height > 0f ? (screen.Y - px.Y) / px.Height : 0.5f,
            screen.Z);
    }

    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        var px = PixelRect;
        return new Vector3(px.X + viewport.X * px.Width, px.Y + viewport.Y * px.Height, viewport.Z);
    }

    /// <summary>A ray from the near plane through the viewport point, with a unit direction.</summary>
    public Ray ViewportPointToRay(Vector3 viewport)
    {
        var m = CameraToWorldMatrix;
        var near = Vector3.Transform(ViewportToView(viewport.X, viewport.Y, nearClipPlane), m);
        var far = Vector3.Transform(ViewportToView(viewport.X, viewport.Y, farClipPlane), m);
        return new Ray(near, Vector3.Normalize(far - near));
    }

    public Ray ScreenPointToRay(Vector3 screen) => ViewportPointToRay(ScreenToViewportPoint(screen));

    /// <summary>
    /// The four corners, in view space, of the part <paramref name="viewport"/> of the view at
    /// distance <paramref name="z"/>: bottom left, top left, top right, bottom right. The desktop
    /// view is monoscopic, so every eye gets the same corners.
    /// </summary>
    public void CalculateFrustumCorners(Rect viewport, float z, MonoOrStereoscopicEye eye, Vector3[] outCorners)
    {
        if (outCorners == null || outCorners.Length < 4)
            throw new ArgumentException("Frustum corners need an array of at least four", nameof(outCorners));
        outCorners[0] = ViewportToView(viewport.xMin, viewport.yMin, z);
        outCorners[1] = ViewportToView(viewport.xMin, viewport.yMax, z);
        outCorners[2] = ViewportToView(viewport.xMax, viewport.yMax, z);
        outCorners[3] = ViewportToView(viewport.xMax, viewport.yMin, z);
    }

    private Vector3 ViewportToView(float vx, float vy, float z)
    {
        float nx = vx * 2f - 1f, ny = vy * 2f - 1f;
        float halfHeight = orthographic ? orthographicSize : z * MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        return new Vector3(nx * halfHeight * Aspect, ny * halfHeight, z);
    }
}
