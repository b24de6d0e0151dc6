/*
 * Compares the checked-in tornado colour files with the code that describes them. TornadoColors
 * supplies the set names, ContentFile turns a name into a path under the test output's content
 * folder, and the text there must equal what TornadoColorFiles generates. The entries are then
 * resolved against the model built for the set's type and against the registered materials. A set
 * name begins with its type letter, which is how a file is matched to its model.
 */
using System.Text.Json;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Tornado.Models;

namespace Stormgrow.Game.Tests.Tornado;

public class TornadoColorFileTests
{
    private static string ContentFile(string name) =>
        Path.Combine(AppContext.BaseDirectory, "content", TornadoColorFiles.Folder, name + ".json");

    [Fact]
    public void There_is_a_file_for_every_type_and_colour()
    {
        // Five colours and 25 names in total work out at five types for each colour.
        var names = TornadoColors.SetNames().ToList();
        Assert.Equal(25, names.Count);
        Assert.Equal(new[] { "Gold", "Red", "Blue", "Purple", "White" }, TornadoColors.Sets.Select(s => s.Colour));
        foreach (string name in names) Assert.True(File.Exists(ContentFile(name)), name);
    }

    [Fact]
    public void Checked_in_files_match_the_generator()
    {
        // The comparison is exact, so even a changed space or line ending in a file fails here.
        foreach (var (name, text) in TornadoColorFiles.All())
            Assert.Equal(text, File.ReadAllText(ContentFile(name)));
    }

    // Each entry names a part of that type's model; meshes and "Body" particles take a registered
    // material, other particles one or two six-digit hex colours.
    [Fact]
    public void Files_parse_and_name_real_parts_materials_and_colours()
    {
        using var content = new ContentHost();
        foreach (string name in TornadoColors.SetNames())
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(ContentFile(name)));
            Assert.Equal(name, doc.RootElement.GetProperty("cId").GetString());
            var model = content.Make(TornadoModels.TornadoFolder + name[..1] + "_Tornado");
            var parts = new Dictionary<string, GameObject>();
            // Inactive children are included because only the first level variant starts active.
            // The variants repeat part names, so TryAdd keeps the first object found under each
            // name.
            foreach (var t in model.GetComponentsInChildren<Transform>(true)) parts.TryAdd(t.Name, t.GameObject);
            foreach (var entry in doc.RootElement.GetProperty("itemData").EnumerateArray())
            {
                string itemId = entry.GetProperty("itemId").GetString()!;
                var colours = entry.GetProperty("startColor").EnumerateArray().Select(e => e.GetString()!).ToList();
                Assert.True(parts.TryGetValue(itemId, out var part), $"{name}: no part {itemId}");
                bool takesMaterial = part.GetComponent<ParticleSystem>() == null || itemId.Contains("Body", StringComparison.Ordinal);
                if (takesMaterial)
                {
                    Assert.Single(colours);
                    Assert.True(content.Host.Resources.Exists<Material>("Material/" + colours[0]), $"{name}: material {colours[0]}");
                }
                else
                {
                    Assert.InRange(colours.Count, 1, 2);
                    // Hex digits must be upper case with no leading "#", so "FFAA00" passes and
                    // "ffaa00" fails.
                    Assert.All(colours, c => Assert.Matches("^[0-9A-F]{6}$", c));
                }
            }
        }
    }

    [Fact]
    public void Colours_differ_between_sets()
    {
        var outers = TornadoColors.Sets.Select(s => s.Outer).ToList();
        Assert.Equal(outers.Count, outers.Distinct().Count());
        Assert.Throws<ArgumentException>(() => TornadoColors.Get("Green"));
    }
}
