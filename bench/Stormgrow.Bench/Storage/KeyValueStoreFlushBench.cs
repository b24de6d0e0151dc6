using BenchmarkDotNet.Attributes;
using Stormgrow.Engine.Storage;

namespace Stormgrow.Bench.Storage;

/// <summary>A flush of a save about the size of the game's (60 keys of all three kinds) to a temp folder.</summary>
[MemoryDiagnoser]
public class KeyValueStoreFlushBench
{
    private string folder = null!;
    private KeyValueStore store = null!;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "stormgrow-bench-" + Guid.NewGuid().ToString("N"));
        store = KeyValueStore.Open(Path.Combine(folder, "store.json"));
        for (int i = 0; i < 20; i++)
        {
            store.SetInt($"Prop{i}", i);
            store.SetFloat($"RecoverTime{i}", i * 0.37f);
            store.SetString($"Name{i}", $"Player {i}");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, true);

    [Benchmark]
    public bool Flush() => store.Flush();
}
