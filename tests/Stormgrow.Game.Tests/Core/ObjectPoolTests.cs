/*
 * Exercises ObjectPool by getting copies, recycling them and getting them again. The constructor
 * registers two templates with the same bare name in different folders and then calls Init on the
 * pool, so each test starts from the same state on a new host. Idle copies wait in poolDic under
 * their object name, and loaded templates are kept in GODic. The build counter and a marker child
 * let the tests tell a reused copy from a new one, and one template from the other.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class ObjectPoolTests : IDisposable
{
    private readonly EngineHost host = new();
    /// <summary>
    /// Raised each time a template's factory runs, so a reused copy leaves it unchanged.
    /// </summary>
    private int builds;

    public ObjectPoolTests()
    {
        host.Log.Capture = true;
        host.Resources.Register("Prefab/Particle/FX_Eat", Template("FX_Eat"));
        host.Resources.Register("Prefab/Other/FX_Eat", Template("FX_Eat_other"));
        ObjectPool.Instance.Init();
    }

    public void Dispose() => host.Dispose();

    private static ObjectPool Pool => ObjectPool.Instance;

    /// <summary>
    /// Builds objects whose local position is not zero, so a reset position differs from one left
    /// alone. The child named after the marker shows which registration a copy came from.
    /// </summary>
    private Template Template(string marker) => new(marker, () =>
    {
        builds++;
        var go = new GameObject(marker);
        go.Transform.LocalPosition = new Vector3(1, 2, 3);
        new GameObject("Mark:" + marker).Transform.SetParent(go.Transform, false);
        return go;
    });

    [Fact]
    public void NewCopyIsActiveNamedAsACloneUnderTheParent()
    {
        var parent = new GameObject("Holder").Transform;
        var go = Pool.Get("Particle", "FX_Eat", parent, isResetPos: false)!;

        Assert.Equal("FX_Eat(Clone)", go.Name);
        Assert.Same(parent, go.Transform.Parent);
        Assert.True(go.ActiveSelf);
        // Without a reset, the template's own local position is kept under the new parent.
        Assert.Equal(new Vector3(1, 2, 3), go.Transform.LocalPosition);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void IdleCopiesAreReusedOldestFirstAndRecycledOnesGoInactive()
    {
        var a = Pool.Get("Particle", "FX_Eat", false)!;
        var b = Pool.Get("Particle", "FX_Eat", false)!;
        Pool.Recycle(a, true);
        Pool.Recycle(b, true);
        Assert.False(a.ActiveSelf);
        Assert.Same(Pool.PoolTrans, a.Transform.Parent);

        // a was recycled first, so it is handed out first. After b the idle list is empty, so the
        // next Get has to build, which makes three builds in all.
        Assert.Same(a, Pool.Get("FX_Eat", false));
        Assert.Same(b, Pool.Get("FX_Eat", false));
        Assert.True(a.ActiveSelf);
        Assert.NotSame(a, Pool.Get("FX_Eat", false));
        Assert.Equal(3, builds);
    }

    [Fact]
    public void TemplateIsCachedByBareNameWhateverTheFolder()
    {
        var first = Pool.Get("Particle", "FX_Eat", false)!;
        // Asks for the other folder but still gets a copy of the first template, because the first
        // call cached it under "FX_Eat". The marker child proves it.
        var second = Pool.Get("Other", "FX_Eat", false)!;
        Assert.NotNull(second.Transform.Find("Mark:FX_Eat"));
        Assert.Null(second.Transform.Find("Mark:FX_Eat_other"));
        Assert.NotSame(first, second);
        Assert.Single(Pool.GODic);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReusedCopyKeepsItsWorldPoseUnlessReset(bool isResetPos)
    {
        var parent = new GameObject("Holder");
        // The holder stands away from the origin, so keeping the world position and keeping the
        // local position give different results.
        parent.Transform.Position = new Vector3(100, 0, 0);
        var go = Pool.Get("Particle", "FX_Eat", false)!;
        go.Transform.Position = new Vector3(5, 6, 7);
        go.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        Pool.Recycle(go, true);

        var again = Pool.Get("FX_Eat", parent.Transform, isResetPos)!;

        Assert.Same(go, again);
        Assert.Same(parent.Transform, again.Transform.Parent);
        if (isResetPos)
        {
            Assert.Equal(Vector3.Zero, again.Transform.LocalPosition);
            Assert.Equal(Quaternion.Identity, again.Transform.LocalRotation);
        }
        else
        {
            // Moving under the holder recomputes the local position with floats, so the world
            // position is compared with a small tolerance.
            Assert.True(Vector3.Distance(new Vector3(5, 6, 7), again.Transform.Position) < 1e-4f);
        }
    }

    [Fact]
    public void MissingTemplateFailsAndCachesNothing()
    {
        Assert.Null(Pool.Get("Nope", false));
        Assert.Contains("Failed Load_UIPrefab from Prefab/Nope", host.Log.Lines.Select(l => l.Message));
        Assert.Empty(Pool.GODic);
    }

    [Fact]
    public void ObjectsWithOtherNamesFormTheirOwnList()
    {
        var go = Pool.Get("Particle", "FX_Eat", false)!;
        go.Name = "Renamed";
        // Recycle files the copy under its current name. The renamed object lands in a list of its
        // own, where a Get for "FX_Eat" does not look, so a new copy is built.
        Pool.Recycle(go, true);
        Assert.NotSame(go, Pool.Get("FX_Eat", false));
        Assert.Single(Pool.poolDic["Renamed"]);
    }

    [Fact]
    public void RecyclingTwiceKeepsOneIdleEntry()
    {
        var go = Pool.Get("Particle", "FX_Eat", false)!;
        Pool.Recycle(go, true);
        // A second entry would let two callers receive the same live object, so recycling an idle
        // copy again must add nothing.
        Pool.Recycle(go, true);
        Assert.Single(Pool.poolDic["FX_Eat(Clone)"]);
        Assert.Same(go, Pool.Get("FX_Eat", false));
        Assert.NotSame(go, Pool.Get("FX_Eat", false));
    }

    [Fact]
    public void IdleCopiesLostWithASceneAreSkippedAndThePoolObjectComesBack()
    {
        host.Scenes.Register("Next", _ => { });
        var go = Pool.Get("Particle", "FX_Eat", false)!;
        Pool.Recycle(go, true);

        // The idle copy does not outlive the old scene, yet its entry may remain in the pool. Get
        // has to pass over such a dead entry and build a new copy.
        host.Scenes.LoadScene("Next");
        var fresh = Pool.Get("FX_Eat", false)!;

        Assert.True(fresh.IsAlive);
        Assert.NotSame(go, fresh);
        Assert.True(Pool.PoolTrans.IsAlive());
        Assert.Equal("Pool", Pool.PoolTrans!.GameObject.Name);
    }

    [Fact]
    public void ClearEmptiesTheMaps()
    {
        // Leaves one idle copy and one cached template behind, so the checks for emptiness have
        // something to detect.
        Pool.Recycle(Pool.Get("Particle", "FX_Eat", false), true);
        Pool.Clear();
        Assert.Empty(Pool.poolDic);
        Assert.Empty(Pool.GODic);
        Assert.Empty(Pool.allPoolDic);
    }
}
