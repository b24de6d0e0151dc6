/*
 * Generates the level, fallback and coin files in that order and returns the text lines for the
 * caller to print. One LevelGenerator, built from item footprints measured once, serves all three
 * loops; each passes it a LevelRecipe, and LevelJson turns the result into file text.
 * LevelStats.PieceCounts reads EngineHost.Current, so an engine host must exist before WriteAll is
 * called.
 */
using System.Globalization;
using Stormgrow.Game.World;

namespace Stormgrow.Tools;

/// <summary>The full set of generated level files and the figures printed for them.</summary>
public static class LevelSet
{
    public const int FirstLevel = 1;
    public const int LastLevel = 60;
    /// <summary>
    /// Both ends are inclusive, giving 201 files. Difficulty repeats every 20 numbers (200 and 220
    /// both get 40/59), while the seed, 5000 plus the number, differs.
    /// </summary>
    public const int FirstFallback = 200;
    public const int LastFallback = 400;
    public const int CoinTiers = 6;

    public static List<string> WriteAll(string contentRoot)
    {
        var generator = new LevelGenerator(ItemFootprints.Measure());
        var pieces = LevelStats.PieceCounts();
        var lines = new List<string>();
        // The 0 only completes a path whose folder part is taken; both folders must exist before
        // File.WriteAllText runs.
        Directory.CreateDirectory(Path.GetDirectoryName(LevelGenerator.LevelFile(contentRoot, 0))!);
        Directory.CreateDirectory(Path.GetDirectoryName(LevelGenerator.CoinFile(contentRoot, 0))!);
        for (int level = FirstLevel; level <= LastLevel; level++)
        {
            var data = generator.Generate(LevelRecipe.ForLevel(level));
            File.WriteAllText(LevelGenerator.LevelFile(contentRoot, ItemMgr.LevelFileNumber(level)), LevelJson.Write(data, pretty: false));
            var s = LevelStats.Of(data, pieces);
            lines.Add(string.Format(CultureInfo.InvariantCulture, "level {0,2} (file {1}): {2} objects, {3} pieces, experience {4}, target {5}",
                level, ItemMgr.LevelFileNumber(level), s.Objects, s.Pieces, s.Experience, s.Target));
        }
        for (int n = FirstFallback; n <= LastFallback; n++)
            File.WriteAllText(LevelGenerator.LevelFile(contentRoot, n), LevelJson.Write(generator.Generate(LevelRecipe.ForFallback(n)), pretty: false));
        lines.Add($"fallback files {FirstFallback}–{LastFallback} written");
        for (int k = 0; k < CoinTiers; k++)
        {
            var data = generator.Generate(LevelRecipe.ForCoins(k));
            File.WriteAllText(LevelGenerator.CoinFile(contentRoot, k), LevelJson.Write(data, pretty: false));
            var s = LevelStats.Of(data, pieces);
            lines.Add(string.Format(CultureInfo.InvariantCulture, "coins {0}: {1} objects, {2} pieces", k, s.Objects, s.Pieces));
        }
        return lines;
    }
}
