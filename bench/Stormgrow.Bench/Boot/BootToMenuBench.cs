using BenchmarkDotNet.Attributes;

namespace Stormgrow.Bench.Boot;

/// <summary>
/// Headless boot after a first boot in the same process (warm JIT, files cached): a new host, the
/// painted atlas and synthesised sounds as the executable makes them, the start scene and the boot
/// steps until the main menu takes input. The second case leaves the assets out to show their share.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BootToMenuBench
{
    private const int Level = 30;
    private string root = "";
    private int run;

    [GlobalSetup]
    public void Setup() => root = Path.Combine(Path.GetTempPath(), "stormgrow-boot-" + Environment.ProcessId);

    [GlobalCleanup]
    public void Cleanup()
    {
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
    }

    [Benchmark]
    public int BootToMenu() => Boot(withAssets: true);

    [Benchmark]
    public int BootToMenuWithoutAssets() => Boot(withAssets: false);

    private int Boot(bool withAssets)
    {
        using var host = GameBoot.NewHost(Path.Combine(root, (run++).ToString(System.Globalization.CultureInfo.InvariantCulture)), Level);
        if (withAssets) GameBoot.RegisterAssets(host);
        return GameBoot.BootToMenu(host);
    }
}
