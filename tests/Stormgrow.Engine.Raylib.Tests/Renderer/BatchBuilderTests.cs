/*
 * Checks how draw instances are grouped into batches. Build takes the frame's instances with the
 * eye position and view direction, and fills the Opaque, Transparent and Additive lists. Opaque
 * instances may be regrouped freely, while transparent ones must keep their depth order, so they
 * merge only when adjacent.
 */
using System.Numerics;
using Stormgrow.Engine.Raylib.Renderer;

namespace Stormgrow.Engine.Raylib.Tests.Renderer;

public class BatchBuilderTests
{
    /// <summary>
    /// The builder is generic over the mesh and only has to tell meshes apart, so an empty class
    /// will do.
    /// </summary>
    private sealed class FakeMesh;

    private static readonly FakeMesh Box = new(), Cone = new();
    private static readonly Surface Red = new(), Blue = new(), Early = new() { Queue = 1000 };
    private static readonly Surface Glass = new() { Mode = SurfaceMode.Transparent }, Glow = new() { Mode = SurfaceMode.Additive };

    /// <summary>
    /// Moves along z only, so that depth equals z for an eye at the origin looking along +z.
    /// </summary>
    private static DrawInstance<FakeMesh> At(FakeMesh mesh, Surface surface, float z) =>
        new(mesh, surface, Matrix4x4.CreateTranslation(0, 0, z));

    [Fact]
    public void Opaque_instances_of_one_mesh_and_surface_share_one_batch_in_queue_order()
    {
        var builder = new BatchBuilder<FakeMesh>();
        builder.Build([At(Box, Red, 1), At(Cone, Red, 2), At(Box, Red, 3), At(Box, Blue, 4), At(Box, Early, 5), At(Box, Red, 6)], Vector3.Zero, Vector3.UnitZ);
        // Box with Early, Red and Blue, plus Cone with Red. Early was submitted fifth but its
        // queue of 1000 puts it first.
        Assert.Equal(4, builder.Opaque.Count);
        Assert.Same(Early, builder.Opaque[0].Surface);
        var boxRed = builder.Opaque.Single(b => b.Mesh == Box && b.Surface == Red);
        Assert.Equal(3, boxRed.Count);
        // Stored transposed for raylib: the translation sits in the last column.
        Assert.Equal([1f, 3f, 6f], boxRed.Transforms.Take(3).Select(m => m.M34).ToArray());
    }

    [Fact]
    public void Transparent_instances_go_far_to_near_and_merge_only_neighbouring_runs()
    {
        var builder = new BatchBuilder<FakeMesh>();
        builder.Build([At(Box, Glass, 2), At(Cone, Glass, 6), At(Box, Glass, 5), At(Box, Glass, 9)], Vector3.Zero, Vector3.UnitZ);
        // Depths 9 (box), 6 (cone), 5 and 2 (box, one run): the cone between keeps the box runs apart.
        Assert.Equal([(Box, 1), (Cone, 1), (Box, 2)], builder.Transparent.Select(b => (b.Mesh, b.Count)).ToArray());
        Assert.Equal([5f, 2f], builder.Transparent[2].Transforms.Take(2).Select(m => m.M34).ToArray());
        Assert.Empty(builder.Opaque);
    }

    [Fact]
    public void Depth_is_measured_along_the_view_direction_and_additive_is_kept_apart()
    {
        var builder = new BatchBuilder<FakeMesh>();
        // Looking down -z from z = 10: the instance at z = 1 is the farthest.
        builder.Build([At(Box, Glass, 7), At(Cone, Glass, 1), At(Box, Glow, 3), At(Box, Glow, 4)], new Vector3(0, 0, 10), -Vector3.UnitZ);
        // Depths are 10 - 7 = 3 for the box and 10 - 1 = 9 for the cone, so the cone is drawn
        // first.
        Assert.Equal([Cone, Box], builder.Transparent.Select(b => b.Mesh).ToArray());
        // The glowing boxes, at depths 7 and 6, share mesh and surface and form one batch.
        Assert.Equal(2, builder.Additive.Single().Count);
    }

    [Fact]
    public void A_second_frame_starts_from_nothing()
    {
        var builder = new BatchBuilder<FakeMesh>();
        builder.Build([At(Box, Red, 1), At(Box, Red, 2)], Vector3.Zero, Vector3.UnitZ);
        builder.Build([At(Box, Red, 3)], Vector3.Zero, Vector3.UnitZ);
        // Instances left over from the first Build would make this 3.
        Assert.Equal(1, builder.Opaque.Single().Count);
    }
}
