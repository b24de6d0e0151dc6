using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// Turns a camera's view volume into a convex trigger, 20 % larger than the view, so that objects
/// such as buildings can react to being in sight. Rebuilt when the orthographic size changes.
/// </summary>
public sealed class CameraFrustumMeshCollider : Behaviour
{
    private static readonly int[] Triangles =
    [
        0, 1, 2, 0, 2, 3, 4, 6, 5, 4, 7, 6, 0, 3, 7, 0, 7, 4, 1, 5, 6, 1, 6, 2, 0, 4, 5, 0, 5, 1, 3, 2, 6, 3, 6, 7,
    ];

    private static readonly Vector2[] Corners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];

    public Camera? targetCamera { get; set; }
    private const float nearClipOffset = 0.01f;
    private MeshFilter? meshFilter;
    public MeshCollider? meshCollider { get; private set; }
    public Mesh? frustumMesh { get; private set; }
    public float lastFieldOfView { get; set; }

    private readonly Vector3[] points = new Vector3[8];

    protected override void Awake()
    {
        meshFilter = GetComponent<MeshFilter>();
        meshCollider = GetComponent<MeshCollider>();
        targetCamera ??= Camera.Main;
        frustumMesh = new Mesh("CameraFrustumMesh");
        if (meshFilter != null) meshFilter.Mesh = frustumMesh;
        if (meshCollider != null)
        {
            meshCollider.Convex = true;
            meshCollider.IsTrigger = true;
        }
        if (targetCamera != null) lastFieldOfView = targetCamera.OrthographicSize;
        Build();
    }

    protected override void LateUpdate()
    {
        if (targetCamera == null || targetCamera.OrthographicSize == lastFieldOfView) return;
        Build();
        lastFieldOfView = targetCamera.OrthographicSize;
    }

    /// <summary>
    /// Recomputes the volume from the camera's clip planes. The object is put on the camera first
    /// and the corners taken in that pose, so that the mesh sits on the view wherever the object
    /// started (taking them before the move would place the volume twice over when it does not
    /// start on the camera).
    /// </summary>
    public void Build()
    {
        if (targetCamera == null || frustumMesh == null) return;
        var camTran = targetCamera.Transform;
        Transform.LocalScale = Vector3.One;
        Transform.Position = camTran.Position;
        Transform.Rotation = camTran.Rotation;
        float near = targetCamera.NearClipPlane + nearClipOffset, far = targetCamera.FarClipPlane;
        Matrix4x4.Invert(Transform.LocalToWorldMatrix, out var toLocal);
        for (int i = 0; i < 4; i++)
        {
            var c = Corners[i];
            points[i] = Vector3.Transform(targetCamera.ViewportToWorldPoint(new Vector3(c, near)), toLocal);
            points[i + 4] = Vector3.Transform(targetCamera.ViewportToWorldPoint(new Vector3(c, far)), toLocal);
        }
        frustumMesh.Vertices = (Vector3[])points.Clone();
        frustumMesh.Indices = (int[])Triangles.Clone();
        frustumMesh.RecalculateNormals();
        frustumMesh.RecalculateBounds();
        meshCollider?.SetConvexPoints(points);
        Transform.LocalScale = new Vector3(1.2f);
    }
}
