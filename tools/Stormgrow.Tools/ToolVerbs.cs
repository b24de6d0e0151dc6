/*
 * Maps the first argument to an entry of All and hands the remaining arguments to its method,
 * whose return value becomes the exit code. The content verbs and the preview create an engine
 * host before calling their tool and dispose it on return; Icons works without one. Results go to
 * output, usage errors to error. Adding a verb takes one entry in All and a method with the same
 * three parameters.
 */
using System.Globalization;
using Stormgrow.Game.Data;

namespace Stormgrow.Tools;

/// <summary>
/// The verbs of the tools program. Those that take a content folder default to the repository's,
/// found from the working folder. Exit codes: 0 done, 1 the content check found errors, 2 bad usage.
/// </summary>
public static class ToolVerbs
{
    private sealed record Verb(string Usage, string About, Func<string[], TextWriter, TextWriter, int> Run);

    /// <summary>
    /// Ordinal matching makes the verbs case-sensitive; the usage list in Run prints from these
    /// same entries.
    /// </summary>
    private static readonly Dictionary<string, Verb> All = new(StringComparer.Ordinal)
    {
        ["content-check"] = new("[content-dir]", "checks the content folder against the game's code", ContentCheck),
        ["item-levels"] = new("[content-dir]", "measures the item templates into JsonData/itemData.json and writes JsonData/HasItem.json", ItemLevels),
        ["level-gen"] = new("[content-dir]", "writes every generated level file: levels 1–60 (files 18–77), fallbacks 200–400, coin files 0–5", LevelGen),
        ["level-preview"] = new("<file number> [coins] [out.png]", "draws a level file (or, with \"coins\", a coin file) from above into a PNG", LevelPreviewVerb),
        ["icons"] = new("<dir> | --ico <file>", "paints the game's icon as <dir>/<n>x<n>/apps/stormgrow.png, or as one Windows .ico with every size", Icons),
    };

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 0 || !All.TryGetValue(args[0], out var verb))
        {
            error.WriteLine(args.Length == 0 ? "usage: <verb> [arguments]" : $"unknown verb \"{args[0]}\"; usage: <verb> [arguments]");
            foreach (var (name, v) in All) error.WriteLine($"  {name} {v.Usage}: {v.About}");
            return 2;
        }
        return verb.Run(args[1..], output, error);
    }

    /// <summary>
    /// A relative argument is resolved against the working folder; without an argument,
    /// FindContentRoot walks up to the folder holding Stormgrow.sln and throws if there is none.
    /// </summary>
    private static string ContentRoot(string[] args) =>
        args.Length > 0 ? Path.GetFullPath(args[0]) : ToolHost.FindContentRoot(Environment.CurrentDirectory);

    /// <summary>
    /// Errors found in the content are printed to output as results; the exit code follows
    /// report.Ok.
    /// </summary>
    private static int ContentCheck(string[] args, TextWriter output, TextWriter error)
    {
        using var host = ToolHost.Create(ContentRoot(args));
        RefDataMgr.Instance.InitBasic();
        var report = ContentChecker.Check(host);
        foreach (string note in report.Notes) output.WriteLine("note: " + note);
        foreach (string e in report.Errors) output.WriteLine("error: " + e);
        output.WriteLine($"{report.LevelFiles} level files checked, {report.Errors.Count} errors");
        return report.Ok ? 0 : 1;
    }

    private static int ItemLevels(string[] args, TextWriter output, TextWriter error)
    {
        string content = ContentRoot(args);
        using var host = ToolHost.Create(content);
        ItemLevelTool.Run(content);
        output.WriteLine("Item levels and catalogue written to " + Path.Combine(content, "JsonData"));
        return 0;
    }

    private static int LevelGen(string[] args, TextWriter output, TextWriter error)
    {
        string content = ContentRoot(args);
        // The host is not passed on, but LevelSet.WriteAll reaches EngineHost.Current through
        // LevelStats.PieceCounts, so it is created first and kept until the lines are printed.
        using var host = ToolHost.Create(content);
        foreach (string line in LevelSet.WriteAll(content)) output.WriteLine(line);
        return 0;
    }

    private static int Icons(string[] args, TextWriter output, TextWriter error)
    {
        if (args is ["--ico", string ico])
        {
            output.WriteLine($"wrote {ico} with {AppIconFiles.WriteIco(ico)} sizes");
            return 0;
        }
        // A lone argument starting with two dashes is refused, so that --ico without a file name
        // is not taken as a folder.
        if (args.Length != 1 || args[0].StartsWith("--", StringComparison.Ordinal))
        {
            error.WriteLine("usage: icons " + All["icons"].Usage);
            return 2;
        }
        output.WriteLine($"wrote {AppIconFiles.WriteTheme(args[0])} icons to {args[0]}");
        return 0;
    }

    private static int LevelPreviewVerb(string[] args, TextWriter output, TextWriter error)
    {
        if (args.Length == 0 || !int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int level))
        {
            error.WriteLine("usage: level-preview " + All["level-preview"].Usage);
            return 2;
        }
        // The match is exact, so any other second argument is taken as the picture's file name.
        bool coins = args.Length > 1 && args[1] == "coins";
        // Arguments "7" give level-7.png, "7 coins" give level-coins-7.png, and "7 coins a.png"
        // take a.png from index 2.
        string name = args.Length > (coins ? 2 : 1) ? args[coins ? 2 : 1] : $"level-{(coins ? "coins-" : "")}{level}.png";
        string file = Path.GetFullPath(name);
        using var host = ToolHost.Create(ToolHost.FindContentRoot(Environment.CurrentDirectory));
        int count = LevelPreview.Render(level, coins, file);
        output.WriteLine($"{count} objects drawn to {file}");
        return 0;
    }
}
