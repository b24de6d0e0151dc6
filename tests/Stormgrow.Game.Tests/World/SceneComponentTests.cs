/*
 * Checks four small scene components: a pop-in scale, a spin with a turning sky, a chest that
 * swaps meshes, and a relay for animation events. The first two depend on time, so Run moves the
 * host forward in fixed steps; the other two are called directly.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Progression;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class SceneComponentTests : IDisposable
{
    private readonly WorldTestHost world = new();

    public void Dispose() => world.Dispose();

    private void Run(float seconds)
    {
        // Steps are 0.05 s, and rounding in the running sum can add one more, so asserts on the
        // result need some tolerance.
        for (float t = 0; t < seconds; t += 0.05f) world.Host.Step(0.05f);
    }

    [Fact]
    public void PopInStaysHiddenThenOvershootsAndSettles()
    {
        var go = new GameObject("Pop");
        go.AddComponent<ScaleProxy>();

        // Checked at about 1.1 s (still zero), 1.8 s (past full size) and 2.8 s (back at 1),
        // counted from the start.
        Run(1.1f);
        Assert.Equal(Vector3.Zero, go.Transform.LocalScale);
        Run(0.7f);
        Assert.True(go.Transform.LocalScale.X > 1.05f);
        Run(1f);
        Assert.Equal(1f, go.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void SpinAndSkyTurnWithFrameTime()
    {
        var go = new GameObject("Spin");
        go.AddComponent<RotateProxy>().speed = new Vector3(0, 90, 0);
        go.AddComponent<SkyBoxProxy>().speed = 10f;

        Run(1f);

        // One step turns the object 4.5 degrees and the sky 0.5, so an extra step gives 94.5 and
        // 10.5, both still in range.
        Assert.InRange(go.Transform.LocalEulerAngles.Y, 85f, 95f);
        Assert.InRange(world.Host.Render.SkyRotation, 8.5f, 10.5f);
    }

    [Theory]
    [InlineData(TreasureType.Level, "LevelBox")]
    [InlineData(TreasureType.Star, "StarBox")]
    public void ChestModelFollowsItsKind(TreasureType type, string box)
    {
        var go = new GameObject("Gift");
        var body = WorldTestHost.Child(go, "Gift_1");
        var bodyFilter = body.AddComponent<MeshFilter>();
        var lidFilter = WorldTestHost.Child(body, "Gz").AddComponent<MeshFilter>();
        // The proxy is not handed the filters, so it has to find the body and the lid among its
        // children.
        var proxy = go.AddComponent<GiftBoxProxy>();
        proxy.levelBoxMesh = new Mesh("LevelBox");
        proxy.levelBoxGzMesh = new Mesh("LevelLid");
        proxy.starBoxMesh = new Mesh("StarBox");
        proxy.starBoxGzMesh = new Mesh("StarLid");

        proxy.SetBox(type);
        Assert.Equal(box, bodyFilter.Mesh!.Name);
        // 7 is neither of the two kinds tested here; the chest must keep the mesh it had.
        proxy.SetBox((TreasureType)7);
        Assert.Equal(box, bodyFilter.Mesh!.Name);
        Assert.NotNull(lidFilter.Mesh);
    }

    [Fact]
    public void HideEventRelaysThenHidesItsObject()
    {
        var proxy = new GameObject("Anim").AddComponent<AniEventProxy>();
        var calls = new List<string>();
        proxy.HideAction = () => calls.Add("hide");
        proxy.BoxOpenEnd = () => calls.Add("open");
        proxy.SpinStartAction = () => calls.Add("spin");

        proxy.OnBoxOpenEnd();
        proxy.SpinStart();
        // The callback must run and the object must then end up inactive.
        proxy.OnHideAction();

        Assert.Equal(["open", "spin", "hide"], calls);
        Assert.False(proxy.GameObject.ActiveSelf);
    }
}
