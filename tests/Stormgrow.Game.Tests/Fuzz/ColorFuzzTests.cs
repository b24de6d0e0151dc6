/*
 * Loads damaged colour files under the name A_Gold and, when ColorMgr returns a set, applies it to
 * a small model built from that set's own part names. A missing set is an accepted outcome; a
 * returned one must have a non-null startColor in each entry and survive ApplyColor. The seeds
 * come from the whole shipped colour folder, but Property writes each mutated copy to the same
 * A_Gold path, since that is the name it looks up.
 */
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tests.Fuzz;
using Stormgrow.Game.Data;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Fuzz;

public sealed class ColorFuzzTests : IDisposable
{
    private const string Damaged = "JsonData/Color/A_Gold.json";

    private readonly FuzzContent content = new();
    private readonly HostBatch hosts;

    public ColorFuzzTests() => hosts = new HostBatch(host =>
    {
        // The skins come from the shipped table; only the colour file is damaged.
        RefDataMgr.Instance.LoadGeneric(RefSkin.cacheMap);
        // Must follow the skin load: the scratch folder holds no skin table, so a load after this
        // switch would not reach the shipped rows.
        host.Resources.ContentRoot = content.Root;
    });

    public void Dispose()
    {
        hosts.Dispose();
        content.Dispose();
    }

    [Fact]
    public void A_damaged_colour_file_gives_a_usable_colour_set_or_none()
    {
        FuzzRun.Check(ContentMutator.Damaged(FuzzContent.ShippedFolder("JsonData/Color")), Property);
    }

    // Found by the fuzzer: a null part list threw; a bad hex colour falls back with an error.
    [Theory]
    [InlineData("{\"cId\":\"A_Gold\",\"itemData\":null}")]
    [InlineData("{\"itemData\":[null,{\"itemId\":\"Funnel_Body\",\"startColor\":null}]}")]
    [InlineData("{\"itemData\":[{\"itemId\":\"Debris\",\"startColor\":[\"zz\",null]}]}")]
    public void Shrunk_colour_files_are_usable_or_missing(string text) => Property(System.Text.Encoding.UTF8.GetBytes(text));

    private void Property(byte[] bytes)
    {
        hosts.Next();
        content.Write(Damaged, bytes);
        var colors = new ColorMgr();
        colors.InitColor();
        if (!colors.TryGetColor("A_Gold", out var set)) return;

        var model = new GameObject("Model");
        var variant = new GameObject("Level1");
        variant.Transform.SetParent(model.Transform, false);
        int n = 0;
        foreach (var (name, entry) in set)
        {
            Assert.NotNull(entry.startColor);
            var part = new GameObject(name);
            part.Transform.SetParent(variant.Transform, false);
            // Parts 0, 2, 4 become particle systems and 1, 3, 5 mesh renderers, so a set of two or
            // more entries takes ApplyColor through both kinds.
            if (n++ % 2 == 0) part.AddComponent<ParticleSystem>();
            else part.AddComponent<MeshRenderer>();
        }
        colors.ApplyColor(model, "A_Gold");
        EngineObject.DestroyImmediate(model);
    }
}
