using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Rendering;

public sealed class MeshSimplifierTests : IDisposable
{
    private static readonly Color Leaf = new(0.2f, 0.8f, 0.3f);
    private static readonly Color Bark = new(0.5f, 0.3f, 0.1f);
    private readonly EngineHost host = new();
    private readonly Material paint = new("Paint", Color.White);

    public MeshSimplifierTests()
    {
        host.Screen.Width = 500;
        host.Screen.Height = 500;
    }

    public void Dispose() => host.Dispose();

    // A little bush: a fine ball of leaves on a block, 300-odd faces in two colours.
    private static Mesh Tree() => MeshFactory.Combine(
        new MeshPart(MeshFactory.Sphere(1f, Leaf, subdivisions: 2), Matrix4x4.CreateTranslation(0, 2f, 0), Color.White),
        new MeshPart(MeshFactory.Box(1.2f, Bark), Matrix4x4.CreateTranslation(0, 0.6f, 0), Color.White));

    [Fact]
    public void A_fine_mesh_keeps_its_outline_its_colours_and_outward_faces_with_far_fewer_faces()
    {
        var tree = Tree();
        var coarse = MeshSimplifier.Simplify(tree, RenderWorld.CoarseCells);
        Assert.NotNull(coarse);
        coarse.Validate();
        Assert.InRange(coarse.TriangleCount, 8, tree.TriangleCount / 2);
        // The grid merges vertices inward, never past the original box.
        Assert.True(coarse.Bounds.Size.Y > tree.Bounds.Size.Y * 0.8f);
        Assert.All(coarse.Vertices, v => Assert.True(v.Y >= tree.Bounds.Min.Y - 1e-4f && v.Y <= tree.Bounds.Max.Y + 1e-4f));
        Assert.True(coarse.Colors.ToHashSet().SetEquals([Leaf, Bark]));
        // Front faces wind clockwise from outside: their normal points away from the part's middle.
        var v = coarse.Vertices;
        var idx = coarse.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            var centre = (v[idx[t]] + v[idx[t + 1]] + v[idx[t + 2]]) / 3f;
            var middle = coarse.Colors[idx[t]] == Leaf ? new Vector3(0, 2f, 0) : new Vector3(0, 0.6f, 0);
            var n = Vector3.Cross(v[idx[t + 1]] - v[idx[t]], v[idx[t + 2]] - v[idx[t]]);
            Assert.True(Vector3.Dot(n, centre - middle) > 0f, $"face {t / 3} faces inward");
            Assert.Equal(Vector3.Normalize(n), coarse.Normals[idx[t]]);
        }
        // Faces in one plane share their corners: fewer vertices than three a face.
        Assert.True(coarse.VertexCount < coarse.TriangleCount * 3);
    }

    [Fact]
    public void A_mesh_the_grid_cannot_thin_by_a_quarter_has_no_coarse_copy() =>
        Assert.Null(MeshSimplifier.Simplify(MeshFactory.Box(1f, Color.White), RenderWorld.CoarseCells));

    [Fact]
    public void A_mesh_whose_thin_part_would_fold_away_is_kept_whole()
    {
        // A lamp: the pole is far thinner than a cell and would vanish, leaving the ball afloat.
        var lamp = MeshFactory.Combine(
            new MeshPart(MeshFactory.Sphere(0.5f, Leaf, subdivisions: 2), Matrix4x4.CreateTranslation(0, 3f, 0), Color.White),
            new MeshPart(MeshFactory.Cylinder(0.04f, 3f, 8, Bark), Matrix4x4.CreateTranslation(0, 1.5f, 0), Color.White));
        Assert.Null(MeshSimplifier.Simplify(lamp, RenderWorld.CoarseCells));
    }

    private MeshRenderer Place(Mesh mesh, Vector3 position, Material material)
    {
        var go = new GameObject("tree");
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }

    private Mesh Drawn(Camera camera)
    {
        var items = new List<RenderItem>();
        host.Renders.CollectVisible(camera, items);
        return Assert.Single(items).Mesh;
    }

    // 60° lens on 500 pixels: the bush is 2 × 3 × 2 units, 4.1 corner to corner: ~180 pixels at 10 units, ~9 at 200.
    [Theory]
    [InlineData(10f, RenderMode.LitOpaque, 24f, false)]
    [InlineData(200f, RenderMode.LitOpaque, 24f, true)]
    [InlineData(200f, RenderMode.Unlit, 24f, true)]
    [InlineData(200f, RenderMode.Transparent, 24f, false)]
    [InlineData(200f, RenderMode.Additive, 24f, false)]
    [InlineData(200f, RenderMode.LitOpaque, 0f, false)]
    [InlineData(200f, RenderMode.LitOpaque, 8f, false)]
    public void Solid_meshes_small_on_screen_are_drawn_from_their_coarse_copy(float distance, RenderMode mode, float belowPixels, bool coarse)
    {
        var camera = new GameObject("eye").AddComponent<Camera>();
        camera.FarClipPlane = 1000f;
        host.Renders.CoarseBelowPixels = belowPixels;
        var tree = Tree();
        var r = Place(tree, new Vector3(0, 0, distance), new Material("m", Color.White, mode));
        var drawn = Drawn(camera);
        Assert.Equal(coarse, drawn != tree);
        if (coarse) Assert.True(drawn.TriangleCount < tree.TriangleCount);
        // The copy is made once and follows the mesh when it changes.
        Assert.Same(drawn, Drawn(camera));
        if (!coarse) return;
        r.Filter!.Mesh!.Vertices = tree.Vertices.Select(p => p * 0.5f).ToArray();
        var again = Drawn(camera);
        Assert.NotSame(drawn, again);
        Assert.True(again.Bounds.Size.Y < drawn.Bounds.Size.Y);
    }
}
