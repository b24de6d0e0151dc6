using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;

namespace Stormgrow.Game.Art;

/// <summary>
/// The small set of shared materials. Almost everything uses <see cref="Lit"/> with its colour in
/// vertex colours, so the renderer can batch the whole city by mesh.
/// </summary>
public static class ArtMaterials
{
    public const string Lit = "Lit";
    public const string Unlit = "Unlit";
    public const string Shadow = "Shadow";
    public const string Glow = "Glow";
    public const string Sky = "Sky";
    public const string Water = "Water";
    public const string Particle = "Particle";
    public const string Spark = "Spark";
    public const string Shield = "Shield";
    public const string SeeThrough = "SeeThrough";
    public const string Backdrop = "Backdrop";
    public const int GroundCount = 5;

    /// <summary>
    /// The land under the city and the sky dome come after the solid world: most of their pixels are
    /// hidden behind roads and buildings, and drawn last the depth test throws those away unshaded.
    /// </summary>
    public const int BackdropQueue = Material.GeometryQueue + 100;

    public const int SkyQueue = Material.GeometryQueue + 450;

    public static string Ground(int index) => "Ground_" + index;

    // Road surface tints for the five ground looks the level cycle walks through.
    private static readonly Color[] groundTints =
    [
        Palette.Hex(0xFFFFFF), Palette.Hex(0xFFE7C4), Palette.Hex(0xD8F0FF), Palette.Hex(0xE4FFD6), Palette.Hex(0xF4DDFF),
    ];

    /// <summary>Registers (or re-registers) the shared materials as "Material/&lt;name&gt;".</summary>
    public static void RegisterAll(ResourceRegistry resources)
    {
        Register(resources, new Material(Lit, Color.White));
        Register(resources, new Material(Unlit, Color.White, RenderMode.Unlit));
        Register(resources, new Material(Shadow, new Color(0f, 0f, 0.05f, 0.28f), RenderMode.Transparent));
        Register(resources, new Material(Glow, Color.White, RenderMode.Additive));
        Register(resources, new Material(Sky, Color.White, RenderMode.Unlit) { RenderQueue = SkyQueue });
        Register(resources, new Material(Backdrop, Color.White) { RenderQueue = BackdropQueue });
        Register(resources, new Material(Water, new Color(1f, 1f, 1f, 0.85f), RenderMode.Transparent));
        Register(resources, new Material(Particle, Color.White, RenderMode.Transparent));
        Register(resources, new Material(Spark, Color.White, RenderMode.Additive));
        // Buildings between the camera and the tornado; the vertex colours keep their look.
        Register(resources, new Material(SeeThrough, new Color(1f, 1f, 1f, 0.35f), RenderMode.Transparent));
        Register(resources, new Material(Shield, new Color(0.6f, 0.9f, 1f, 0.8f), RenderMode.Transparent));
        for (int i = 0; i < GroundCount; i++) Register(resources, new Material(Ground(i), groundTints[i]));
    }

    public static void Register(ResourceRegistry resources, Material material) =>
        resources.Register("Material/" + material.Name, material);

    /// <summary>Registers the shared set unless it is there already.</summary>
    public static void EnsureRegistered(ResourceRegistry resources)
    {
        if (!resources.Exists<Material>("Material/" + Lit)) RegisterAll(resources);
    }

    /// <summary>A registered material; content that names a missing one is broken, so this throws.</summary>
    public static Material Require(ResourceRegistry resources, string name) =>
        resources.Load<Material>("Material/" + name)
        ?? throw new InvalidOperationException($"Material \"{name}\" is not registered");
}
