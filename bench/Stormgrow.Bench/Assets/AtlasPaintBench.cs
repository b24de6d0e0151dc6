using BenchmarkDotNet.Attributes;
using Stormgrow.Engine.Painting;
using Stormgrow.Engine.Synthesis;
using Stormgrow.Game.Art.Sound;
using Stormgrow.Game.Art.Ui;

namespace Stormgrow.Bench.Assets;

/// <summary>Start-up cost of the procedural assets: painting and packing the UI atlas, synthesising every sound.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class AtlasPaintBench
{
    [Benchmark]
    public PaintedAtlas PaintAtlas() => UiAtlasRecipes.Build();

    [Benchmark]
    public IReadOnlyList<SynthesizedSound> SynthesizeAllSounds() => SoundRecipes.RenderAll();

    /// <summary>The same work on one thread, for machines with fewer cores.</summary>
    [Benchmark]
    public int SynthesizeAllSoundsSerial()
    {
        int samples = 0;
        foreach (string name in SoundRecipes.Names)
        {
            samples += SoundRecipes.Render(name).Samples.Length;
        }
        return samples;
    }

    [Benchmark]
    public int PaintAtlasSerial()
    {
        int pixels = 0;
        foreach (var recipe in UiAtlasRecipes.All)
        {
            pixels += recipe.Render().Canvas.Width;
        }
        return pixels;
    }
}
