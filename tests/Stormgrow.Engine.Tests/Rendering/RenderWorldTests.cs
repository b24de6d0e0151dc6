/*
 * Checks which renderers and particle systems a RenderWorld holds, which of them a camera
 * collects, and in what order they are drawn. Each test builds a small scene through Item and Eye,
 * then asks host.Renders for the visible items, either directly or through Visible, which reduces
 * them to sorted names. Scene objects are not passed to the host: creating a component is enough
 * for host.Renders to know it. The camera stays at the origin looking along +z unless a test moves
 * it.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Rendering;

public sealed class RenderWorldTests : IDisposable
{
    /// <summary>
    /// Has to exist before a test creates its first GameObject, because components register with
    /// the running host by themselves.
    /// </summary>
    private readonly EngineHost host = new();
    private readonly Mesh cube = MeshFactory.Box(1f, Color.White);
    private readonly Material paint = new("Paint", Color.White);

    public RenderWorldTests()
    {
        // A square screen gives an aspect ratio of 1, so the view is as wide as it is high and the
        // culling positions below hold sideways too.
        host.Screen.Width = 500;
        host.Screen.Height = 500;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a drawable cube: a MeshFilter for the shape, a MeshRenderer and a material. Tests
    /// take one of these parts away or swap it to reach the case they need.
    /// </summary>
    private MeshRenderer Item(string name, Vector3 position, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().Mesh = cube;
        var r = go.AddComponent<MeshRenderer>();
        r.SharedMaterial = paint;
        return r;
    }

    private Camera Eye()
    {
        var cam = new GameObject("eye").AddComponent<Camera>();
        // The short far plane lets a cube at z = 150 fall out of view by distance alone.
        cam.FarClipPlane = 100f;
        return cam;
    }

    /// <summary>
    /// Sorts the names so that assertions do not depend on the order of collection, which
    /// DrawingOrderGroupsOpaqueByMaterialAndMeshThenBlendsBackToFront checks separately.
    /// </summary>
    private List<string> Visible(Camera cam)
    {
        var items = new List<RenderItem>();
        host.Renders.CollectVisible(cam, items);
        return items.Select(i => i.Renderer.Name).Order().ToList();
    }

    [Fact]
    public void RenderersJoinOnEnableAndLeaveOnDisableDeactivationAndDestroy()
    {
        var a = Item("a", Vector3.Zero);
        var b = Item("b", Vector3.Zero);
        var c = Item("c", Vector3.Zero);
        Assert.Equal(3, host.Renders.Renderers.Count);
        // Disabling the component and deactivating its object both take effect at once, with no
        // Step between the change and the assertion.
        a.Enabled = false;
        b.GameObject.SetActive(false);
        Assert.Equal(new[] { c }, host.Renders.Renderers);
        a.Enabled = true;
        b.GameObject.SetActive(true);
        Assert.Equal(3, host.Renders.Renderers.Count);
        EngineObject.Destroy(c.GameObject);
        // Destroy is deferred to the end of the frame, so a step has to run before c leaves the
        // list.
        host.Step(1f / 60f);
        Assert.Equal(new[] { a, b }, host.Renders.Renderers.OrderBy(r => r.Name));
    }

    [Fact]
    public void CollectVisibleCullsByFrustumAndLayerAndSkipsWhatCannotBeDrawn()
    {
        var cam = Eye();
        Item("front", new Vector3(0, 0, 10));
        Item("behind", new Vector3(0, 0, -10));
        // At depth 10 a 60° view reaches only about 5.8 units to each side, so x = 30 is well
        // outside.
        Item("side", new Vector3(30, 0, 10));
        Item("tooFar", new Vector3(0, 0, 150));
        // Stands in plain view, so that only the layer mask can exclude it.
        var hidden = Item("hiddenLayer", new Vector3(0, 0, 12));
        hidden.GameObject.Layer = 5;
        Item("noMaterial", new Vector3(0, 0, 8)).SharedMaterial = null;
        Item("noMesh", new Vector3(0, 0, 8)).Filter!.Mesh = null;
        // Sets each bit except bit 5, which masks out layer 5 alone. The value −1 further down has
        // every bit set and lets that layer back in.
        cam.CullingMask = ~(1 << 5);
        Assert.Equal(new[] { "front" }, Visible(cam));
        cam.CullingMask = -1;
        Assert.Equal(new[] { "front", "hiddenLayer" }, Visible(cam));
    }

    [Fact]
    public void ItemsCarryTheWorldMatrixAndViewDepth()
    {
        var cam = Eye();
        cam.Transform.Position = new Vector3(0, 0, -5);
        var r = Item("x", new Vector3(1, 2, 10));
        r.Transform.LocalScale = new Vector3(2, 2, 2);
        var items = new List<RenderItem>();
        host.Renders.CollectVisible(cam, items);
        var item = Assert.Single(items);
        Assert.Same(cube, item.Mesh);
        Assert.Same(paint, item.Material);
        Assert.Equal(r.Transform.LocalToWorldMatrix, item.LocalToWorld);
        // Depth is measured from the camera, not from the world origin: 10 − (−5) = 15.
        Assert.Equal(15f, item.ViewDepth, 4);
    }

    [Fact]
    public void CachedBoundsFollowAMovingParentAndAnEditedMesh()
    {
        var cam = Eye();
        var parent = new GameObject("truck").Transform;
        var r = Item("crate", Vector3.Zero, parent);
        r.Transform.LocalPosition = new Vector3(0, 0, 10);
        Assert.Equal(new[] { "crate" }, Visible(cam));
        Assert.Equal(new Vector3(0, 0, 10), r.Bounds.Center);

        // Only the parent moves, so the child's cached bounds must notice a change further up the
        // hierarchy: −30 + 10 = −20, behind the camera.
        parent.Position = new Vector3(0, 0, -30);
        Assert.Empty(Visible(cam));
        Assert.Equal(new Vector3(0, 0, -20), r.Bounds.Center);

        parent.Position = Vector3.Zero;
        parent.EulerAngles = new Vector3(0, 90, 0);
        // The child at local +z swings round to +x, out of the 60° view.
        Assert.Empty(Visible(cam));

        parent.EulerAngles = Vector3.Zero;
        // The mesh is assigned first and edited afterwards, so the renderer must pick up
        // RecalculateBounds on a mesh it already uses. Half extents of 0.5 times 4 become 2.
        var big = MeshFactory.Box(1f, Color.White);
        r.Filter!.Mesh = big;
        for (int i = 0; i < big.Vertices.Length; i++) big.Vertices[i] *= 4f;
        big.RecalculateBounds();
        Assert.Equal(new Vector3(2, 2, 2), r.Bounds.Extents);
        Assert.Equal(2f, r.EffectiveShadowRadius);
        // An explicit radius takes the place of the one derived from the bounds.
        r.ShadowRadius = 0.7f;
        Assert.Equal(0.7f, r.EffectiveShadowRadius);
    }

    [Fact]
    public void DrawingOrderGroupsOpaqueByMaterialAndMeshThenBlendsBackToFront()
    {
        var cam = Eye();
        var glass = new Material("Glass", Color.White, RenderMode.Transparent);
        var other = MeshFactory.Sphere(0.5f, Color.White);
        var near = Item("glassNear", new Vector3(0, 0, 5));
        near.SharedMaterial = glass;
        var far = Item("glassFar", new Vector3(0, 0, 30));
        far.SharedMaterial = glass;
        Item("paintA", new Vector3(1, 0, 10));
        Item("paintSphere", new Vector3(-1, 0, 12)).Filter!.Mesh = other;
        Item("paintB", new Vector3(2, 0, 14));
        var overlay = Item("overlay", new Vector3(0, 0, 20));
        // At depth 20 it lies between the two glass cubes, so sorting by depth alone would put it
        // in the middle. The higher render queue moves it to the end.
        overlay.SharedMaterial = new Material("Overlay", Color.White) { RenderQueue = 4000 };
        var items = new List<RenderItem>();
        host.Renders.CollectVisible(cam, items);
        RenderWorld.SortForDrawing(items);
        var names = items.Select(i => i.Renderer.Name).ToList();
        Assert.Equal(new[] { "glassFar", "glassNear", "overlay" }, names.Skip(3));
        // Opaque paint first, the two cubes next to each other and the sphere not between them.
        Assert.Equal("paintSphere", names[2]);
        Assert.Equal(new[] { "paintA", "paintB" }, names.Take(2).Order());
    }

    [Fact]
    public void ParticleSystemsAreCollectedOnlyWithLiveParticlesInView()
    {
        var cam = Eye();
        var near = new GameObject("sparks");
        near.Transform.Position = new Vector3(0, 0, 10);
        var ps = near.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        var far = new GameObject("far");
        far.Transform.Position = new Vector3(0, 0, -10);
        var behind = far.AddComponent<ParticleSystem>();
        behind.PlayOnAwake = false;
        var list = new List<ParticleSystem>();
        // Neither system has emitted yet, so even the one in front of the camera is left out.
        host.Renders.CollectVisibleParticles(cam, list);
        Assert.Empty(list);
        ps.Emit(3);
        // This system has live particles too, but sits at z = −10, so only the view test can
        // reject it.
        behind.Emit(3);
        host.Renders.CollectVisibleParticles(cam, list);
        Assert.Equal(new[] { ps }, list);
    }
}
