/*
 * Tests the volume that follows the match camera's view and the buildings that turn see-through
 * when such a volume touches them. Volume creates the frustum collider object, which takes its
 * shape from the base host's camera, so the camera is set up before it is called. The building
 * test uses a plain trigger box with the same tag instead, which makes the moment of contact easy
 * to control.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

public sealed class ViewVolumeTests : TornadoTestHost
{
    // The match view is on: the match camera is the main one.
    public ViewVolumeTests() => StartMatch();

    /// <summary>
    /// The mesh filter and collider are added before the frustum component. Its mesh can be read as
    /// soon as this returns, without stepping a frame.
    /// </summary>
    private CameraFrustumMeshCollider Volume()
    {
        var go = new GameObject("ViewVolume") { Tag = Camera.MainCameraTag };
        go.AddComponent<MeshFilter>();
        go.AddComponent<MeshCollider>();
        return go.AddComponent<CameraFrustumMeshCollider>();
    }

    [Fact]
    public void The_volume_is_the_view_a_fifth_larger_sitting_on_the_camera()
    {
        Camera.Transform.Rotation = Engine.Mathematics.MathUtil.Euler(45f, 35f, 0f);
        var volume = Volume();
        var mesh = volume.frustumMesh!;
        Assert.Equal("CameraFrustumMesh", mesh.Name);
        Assert.Equal(8, mesh.VertexCount);
        // Eight corners make six faces of two triangles each.
        Assert.Equal(12, mesh.TriangleCount);
        Assert.True(volume.meshCollider!.IsTrigger && volume.meshCollider.Convex);
        Assert.Equal(new Vector3(1.2f), volume.Transform.LocalScale);
        Assert.True(Vector3.Distance(Camera.Transform.Position, volume.Transform.Position) < 1e-3f);
        // The far corners lie on the far plane, in front of the camera.
        var farCorner = Vector3.Transform(mesh.Vertices[6], volume.Transform.LocalToWorldMatrix);
        var forward = Engine.Mathematics.MathUtil.Rotate(Camera.Transform.Rotation, Vector3.UnitZ);
        // Projecting on the forward axis leaves only the depth, so the corner's offset to the side
        // and up does not count. The 1.2 scale grows the mesh from the camera's position, so a far
        // plane at 100 would put the corner at 120.
        float depth = Vector3.Dot(farCorner - Camera.Transform.Position, forward);
        Assert.Equal(Camera.FarClipPlane * 1.2f, depth, 0.5f);
    }

    [Fact]
    public void Only_a_change_of_the_orthographic_size_rebuilds_the_volume()
    {
        var volume = Volume();
        // The vertex array serves as a marker: the same reference later means no rebuild, a new
        // one means the mesh was made again.
        var first = volume.frustumMesh!.Vertices;
        Camera.FieldOfView = 30f;
        Step(2);
        Assert.Same(first, volume.frustumMesh.Vertices);
        Camera.OrthographicSize += 2f;
        Step(2);
        Assert.NotSame(first, volume.frustumMesh.Vertices);
        // Despite its name, lastFieldOfView holds the orthographic size of the last build.
        Assert.Equal(Camera.OrthographicSize, volume.lastFieldOfView);
    }

    [Fact]
    public void A_building_turns_see_through_while_the_view_volume_touches_it()
    {
        var building = new GameObject("House");
        var model = new GameObject("Model");
        var clear = new GameObject("Transparency");
        var rood = new GameObject("Rood");
        rood.Transform.SetParent(building.Transform, false);
        model.Transform.SetParent(rood.Transform, false);
        clear.Transform.SetParent(rood.Transform, false);
        building.AddComponent<BoxCollider>().Size = new Vector3(4f);
        building.AddComponent<BuildingTransparency>();
        Step();
        Assert.True(model.ActiveSelf && !clear.ActiveSelf);
        var volume = new GameObject("View") { Tag = Camera.MainCameraTag };
        // The boxes reach 5 and 2 from their centres, so at 50 apart they are far from touching,
        // and at zero they overlap.
        volume.Transform.Position = new Vector3(50f, 0f, 0f);
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(10f);
        Step(2);
        Assert.True(model.ActiveSelf);
        volume.Transform.Position = Vector3.Zero;
        // Contact is noticed only as frames are stepped, so each move is followed by a few before
        // the check.
        Step(3);
        Assert.True(!model.ActiveSelf && clear.ActiveSelf);
        volume.Transform.Position = new Vector3(50f, 0f, 0f);
        Step(3);
        Assert.True(model.ActiveSelf && !clear.ActiveSelf);
    }
}
