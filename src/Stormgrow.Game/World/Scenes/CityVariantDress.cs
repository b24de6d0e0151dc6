using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World.Scenes;

/// <summary>
/// Dresses a city variant the first time it becomes active. Six variants ride in the match world
/// and a match shows one, so building them all at boot cost start-up time and memory for nothing.
/// </summary>
public sealed class CityVariantDress : Behaviour
{
    private CityTheme? theme;
    private Material? lit, backdrop, water, seeThrough;

    /// <summary>True once the land and scenery are in place.</summary>
    public bool Dressed { get; private set; }

    internal void Set(CityTheme variant, Material litMaterial, Material backdropMaterial, Material waterMaterial, Material seeThroughMaterial)
    {
        theme = variant;
        lit = litMaterial;
        backdrop = backdropMaterial;
        water = waterMaterial;
        seeThrough = seeThroughMaterial;
    }

    protected override void Awake()
    {
        if (Dressed || theme == null) return;
        Dressed = true;
        CityVariantBuilder.Dress(GameObject, theme, lit!, backdrop!, water!, seeThrough!);
    }
}
