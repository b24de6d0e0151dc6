using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.World.Scenes;

namespace Stormgrow.Bench.Items;

/// <summary>
/// Cost of building content from its templates once the meshes are cached: a level's worth of
/// mixed items (the pool builds each instance once), one tornado model and the city.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ItemTemplateBench
{
    private static readonly string[] mix = ["Apple", "Tomato", "People_Random", "Car", "Bench", "Coin", "House", "Special_MoneyBox", "Tree_Big", "Skyscraper"];
    private EngineHost host = null!;
    private Template[] items = null!;
    private Template tornado = null!;
    private Template city = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        ItemTemplates.RegisterAll(host.Resources);
        TornadoModels.RegisterAll(host.Resources);
        SceneTemplates.RegisterAll(host.Resources);
        items = Array.ConvertAll(mix, n => host.Resources.Load<Template>(ItemTemplates.Folder + n)!);
        tornado = host.Resources.Load<Template>(TornadoModels.TornadoFolder + "C_Tornado")!;
        city = host.Resources.Load<Template>(SceneTemplates.Folder + SceneTemplates.MatchWorld)!;
        // Warm the mesh cache so the figures show instancing, not first-time mesh building.
        foreach (var t in items) EngineObject.DestroyImmediate(EngineObject.Instantiate(t));
        EngineObject.DestroyImmediate(EngineObject.Instantiate(tornado));
        EngineObject.DestroyImmediate(EngineObject.Instantiate(city));
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(Description = "100 mixed items")]
    public void HundredItems()
    {
        for (int i = 0; i < 100; i++) EngineObject.DestroyImmediate(EngineObject.Instantiate(items[i % items.Length]));
    }

    [Benchmark(Description = "Tornado model, 7 variants")]
    public void TornadoModel() => EngineObject.DestroyImmediate(EngineObject.Instantiate(tornado));

    [Benchmark(Description = "City with 6 variants")]
    public void City() => EngineObject.DestroyImmediate(EngineObject.Instantiate(city));
}
