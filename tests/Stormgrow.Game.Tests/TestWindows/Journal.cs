using Stormgrow.Engine;

namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>What the probe windows saw, in order; emptied with every new host.</summary>
public static class Journal
{
    private static readonly List<string> entries = new();

    static Journal() => EngineHost.RegisterReset(entries.Clear);

    public static IReadOnlyList<string> Entries => entries;

    public static void Add(string entry) => entries.Add(entry);

    public static void Clear() => entries.Clear();
}
