/*
 * Loads damaged decoration layouts through DecorateSaveProxy and inspects what it builds under a
 * separate parent object. Each child must be named Tree and have a finite position and scale; an
 * empty parent passes too, since a layout may be damaged beyond use. The seed is a small layout
 * serialised by the test itself, not a shipped file.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tests.Fuzz;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Fuzz;

public sealed class DecorationFuzzTests : IDisposable
{
    private readonly FuzzContent content = new();
    private readonly HostBatch hosts;

    /// <summary>
    /// Tree is the one decoration registered here, so an entry with another name has no template
    /// from this setup and must not appear among the built children.
    /// </summary>
    public DecorationFuzzTests() => hosts = new HostBatch(host =>
        host.Resources.Register("Prefab/" + ItemMgr.DecorateCategory + "/Tree", new Template("Tree", () => new GameObject("Tree"))));

    public void Dispose()
    {
        hosts.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_damaged_decoration_file_builds_what_it_can()
    {
        var data = new SceneDecorationData { sceneName = "Park" };
        for (int i = 0; i < 6; i++)
        {
            // Entries 0 and 3 are benches and 1, 2, 4 and 5 are trees, so even the undamaged seed
            // mixes names with and without a template.
            data.decorItems.Add(new DecorItem
            {
                name = i % 3 == 0 ? "Bench" : "Tree",
                position = new Vector3(i, 0, -i * 1.5f),
                rotation = Quaternion.CreateFromYawPitchRoll(i, 0, 0),
                scale = new Vector3(1, 1.25f, 1),
            });
        }
        byte[] seed = System.Text.Encoding.UTF8.GetBytes(LevelJson.Write(data, pretty: true));
        FuzzRun.Check(ContentMutator.Damaged([seed]), Property);
    }

    // Found by the fuzzer: a null list or entry threw; numbers beyond float range read as infinities.
    [Theory]
    [InlineData("{\"decorItems\":null}")]
    [InlineData("{\"decorItems\":[null]}")]
    [InlineData("{\"decorItems\":[{\"name\":null}]}")]
    [InlineData("{\"decorItems\":[{\"name\":\"Tree\",\"scale\":{\"x\":1e39}}]}")]
    public void Shrunk_decoration_files_build_what_they_can(string text) => Property(System.Text.Encoding.UTF8.GetBytes(text));

    private void Property(byte[] bytes)
    {
        hosts.Next();
        // The file name has to match the level name passed to LoadLevel below, and the root has to
        // match dataFolder.
        content.Write("LevelData/Park.json", bytes);
        var go = new GameObject("Park");
        var proxy = go.AddComponent<DecorateSaveProxy>();
        proxy.dataFolder = content.Root;
        var parent = new GameObject("Built").Transform;

        proxy.LoadLevel("Park", parent);

        for (int i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            Assert.Equal("Tree", child.Name);
            // A value such as 1e39 lies beyond the float maximum of about 3.4e38 and reads as
            // infinity, which must not reach a transform. Rotation is not checked.
            Assert.True(Finite(child.LocalPosition) && Finite(child.LocalScale), $"{child.LocalPosition} {child.LocalScale}");
        }
        // "Built" is not a child of "Park", so each root needs its own destroy call.
        EngineObject.DestroyImmediate(go);
        EngineObject.DestroyImmediate(parent.GameObject);
    }

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
