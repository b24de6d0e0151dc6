using BenchmarkDotNet.Attributes;
using QuarnGames;
using QuarnGames.Platform;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Bench.Sdk;

/// <summary>
/// The SDK layer's cost in a running game: one frame with the layer booted and its services up
/// (boot, play-time counter, ad pacing, load slots), and one design event written to the
/// analytics file.
/// </summary>
[MemoryDiagnoser]
public class SdkFrameBench
{
    private string folder = null!;
    private EngineHost host = null!;
    private readonly List<object?> values = new() { 12, null, null };

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "stormgrow-bench-" + Guid.NewGuid().ToString("N"));
        host = new EngineHost();
        host.Application.PersistentDataPath = folder;
        new GameObject("QuarnSDKBundle").AddComponent<QuarnSDKBundleBehaviour>();
        host.Step(1f / 60f);
        LocalConsentForm.Current.Dialog?.Agree();
        // Long enough for the ad network, both loads and the social SDK to answer.
        for (int i = 0; i < 600; i++) host.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        host.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);

    [Benchmark]
    public void DesignEventToFile() => SDKBundle.TrackCustomEvent("Game_Started", values);
}
