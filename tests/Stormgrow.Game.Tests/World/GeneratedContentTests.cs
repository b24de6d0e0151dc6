using Stormgrow.Game.Tornado.Models;
using Stormgrow.Tools;

namespace Stormgrow.Game.Tests.World;

/// <summary>
/// Every generated part of the content folder is what its generator writes today, byte for byte:
/// a model or recipe change that moves the output fails here until the files are regenerated.
/// </summary>
public sealed class GeneratedContentTests
{
    private static readonly string Repository = ToolHost.FindContentRoot(AppContext.BaseDirectory);

    // Each generator, writing into a content folder, and the folders and files it owns there.
    private static readonly Dictionary<string, (Action<string> Write, string[] Owned)> Generators = new(StringComparer.Ordinal)
    {
        ["level-gen"] = (root => LevelSet.WriteAll(root), ["JsonData/LevelData", "JsonData/Breaktime"]),
        ["item-levels"] = (ItemLevelTool.Run, ["JsonData/itemData.json", "JsonData/HasItem.json"]),
        ["colours"] = (WriteColours, ["JsonData/Color"]),
    };

    public static TheoryData<string> GeneratorNames => new(Generators.Keys);

    [Theory]
    [MemberData(nameof(GeneratorNames))]
    public void ShippedFilesAreWhatTheGeneratorWrites(string generator)
    {
        using var dir = new TempDir();
        using var host = ToolHost.Create(dir.Path);
        var (write, owned) = Generators[generator];

        write(dir.Path);

        var faults = owned.SelectMany(path => Differences(Path.Combine(Repository, path), Path.Combine(dir.Path, path), path)).ToList();
        Assert.True(faults.Count == 0,
            $"{faults.Count} generated files differ from what {generator} writes (regenerate them):\n" + string.Join("\n", faults.Take(20)));
    }

    private static IEnumerable<string> Differences(string shipped, string generated, string path)
    {
        if (!Directory.Exists(shipped) && !Directory.Exists(generated))
        {
            if (!File.Exists(shipped)) return [path + ": not shipped"];
            if (!File.Exists(generated)) return [path + ": not generated"];
            return File.ReadAllBytes(shipped).AsSpan().SequenceEqual(File.ReadAllBytes(generated)) ? [] : [path + ": differs"];
        }
        var names = Names(shipped).Union(Names(generated), StringComparer.Ordinal).Order(StringComparer.Ordinal);
        return names.SelectMany(name => Differences(Path.Combine(shipped, name), Path.Combine(generated, name), path + "/" + name));
    }

    private static IEnumerable<string> Names(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder).Select(f => Path.GetFileName(f)!) : [];

    // The colour sets come from the tornado models; the art previewer writes them the same way.
    private static void WriteColours(string root)
    {
        string folder = Path.Combine(root, "JsonData", "Color");
        Directory.CreateDirectory(folder);
        foreach (var (name, text) in TornadoColorFiles.All()) File.WriteAllText(Path.Combine(folder, name + ".json"), text);
    }
}
