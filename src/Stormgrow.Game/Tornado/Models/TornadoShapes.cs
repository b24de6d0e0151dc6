using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Art;
using Ring = Stormgrow.Game.Art.Lathe.Ring;

namespace Stormgrow.Game.Tornado.Models;

/// <summary>
/// The funnel layers of the five tornado types at level-1 size (about 4 units tall). Meshes are
/// white with alpha in the vertices; the colour set's materials tint them.
/// A: classic smooth cone. B: three spiral ribbons. C: stacked rings. D: wide stubby wedge.
/// E: thin curving rope under a cloud.
/// </summary>
public static class TornadoShapes
{
    public static Mesh Outer(string type) => MeshCache.Get("tornado:" + type + ":outer", () => type switch
    {
        "A" => Lathe.Build("A_Outer", t => new Ring(t * 4f, 0.3f + 1.5f * MathF.Pow(t, 1.7f), Vector2.Zero, t * 200f), 10, 16, Striped(3)),
        "B" => Ribbons(),
        "C" => StackedRings(),
        "D" => Lathe.Build("D_Outer", t => new Ring(t * 3.3f, 0.9f + 1.1f * t + 0.3f * MathF.Sin(MathF.PI * t), Vector2.Zero, t * 160f), 9, 18, Striped(4)),
        _ => Lathe.Build("E_Outer", t => new Ring(t * 4.4f, 0.14f + 0.45f * MathF.Pow(t, 1.4f), RopeBend(t), t * 300f), 12, 10, Striped(2)),
    });

    public static Mesh Inner(string type) => MeshCache.Get("tornado:" + type + ":inner", () => type switch
    {
        "E" => Lathe.Build("E_Cloud", t => new Ring(4.5f - 0.55f * MathF.Cos(MathF.PI * t), 0.05f + 2.2f * MathF.Sin(MathF.PI * t), RopeBend(1f), t * 90f), 7, 14, (t, u) => Color.White.WithAlpha(0.9f)),
        "D" => Lathe.Build("D_Inner", t => new Ring(0.1f + t * 3.0f, 0.6f + 0.9f * t, Vector2.Zero, -t * 240f), 7, 14, Striped(3, 0.8f)),
        _ => Lathe.Build(type + "_Inner", t => new Ring(0.1f + t * 3.5f, 0.18f + 1.05f * MathF.Pow(t, 1.6f), Vector2.Zero, -t * 260f), 8, 14, Striped(2, 0.8f)),
    });

    public static Mesh Core(string type) => MeshCache.Get("tornado:" + type + ":core", () => type switch
    {
        "E" => Lathe.Build("E_Core", t => new Ring(t * 4.2f, 0.08f + 0.18f * t, RopeBend(t), 0f), 8, 6, (t, u) => Color.White.WithAlpha(0.5f * t)),
        "D" => Lathe.Build("D_Core", t => new Ring(t * 3f, 0.35f + 0.45f * t, Vector2.Zero, 0f), 5, 8, (t, u) => Color.White.WithAlpha(0.35f + 0.3f * t)),
        _ => Lathe.Build(type + "_Core", t => new Ring(t * 3.3f, 0.1f + 0.4f * t, Vector2.Zero, 0f), 5, 8, (t, u) => Color.White.WithAlpha(0.3f + 0.4f * t)),
    });

    /// <summary>The swirl ring round the top that levels 4 and up wear; doubled at level 7.</summary>
    public static Mesh Ring(string type, bool doubled) => MeshCache.Get($"tornado:{type}:ring:{doubled}", () =>
    {
        float y = type switch { "D" => 3.1f, "E" => 4.1f, _ => 3.6f };
        float r = type switch { "D" => 2.4f, "E" => 2.5f, "C" => 2.2f, _ => 2.0f };
        var centre = type == "E" ? RopeBend(1f) : Vector2.Zero;
        var one = Lathe.Build("Ring", t => new Ring(y + t * 0.45f, r - 0.25f * t, centre, t * 90f), 3, 18, Striped(6, 0.9f));
        if (!doubled) return one;
        var two = Lathe.Build("Ring2", t => new Ring(y - 1.1f + t * 0.35f, r * 0.8f - 0.2f * t, centre, -t * 90f), 3, 18, Striped(5, 0.9f));
        return MeshFactory.Combine(new MeshPart(one, Matrix4x4.Identity, Color.White), new MeshPart(two, Matrix4x4.Identity, Color.White));
    });

    public static Mesh Shield => MeshCache.Get("tornado:shield", () => MeshFactory.Sphere(1f, Color.White.WithAlpha(0.35f), smooth: true, subdivisions: 2));

    // Alpha rises with height and is banded around the funnel, so the spin is visible.
    private static Func<float, float, Color> Striped(int bands, float strength = 1f) => (t, u) =>
    {
        float band = 0.7f + 0.3f * MathF.Sin(u * MathF.Tau * bands + t * 5f);
        float alpha = MathF.Min(1f, (0.35f + 0.8f * MathF.Pow(t, 0.6f)) * band * strength);
        // Lighter towards the rim of each band, so the funnel reads bright over grass and asphalt.
        float light = 0.85f + 0.15f * band;
        return new Color(light, light, light, alpha);
    };

    private static Vector2 RopeBend(float t) => new(0.7f * MathF.Sin(MathF.PI * t * 1.1f), 0.35f * MathF.Sin(MathF.Tau * t));

    private static Mesh Ribbons()
    {
        var ribbon = Lathe.Build("B_Ribbon", t => new Ring(t * 4.2f, 0.3f + 1.5f * MathF.Pow(t, 1.3f), Vector2.Zero, t * 540f), 14, 5,
            (t, u) => Color.White.WithAlpha(0.35f + 0.65f * t), arc: 0.2f);
        var parts = new List<MeshPart>();
        for (int i = 0; i < 3; i++)
            parts.Add(new MeshPart(ribbon, Matrix4x4.CreateRotationY(i * MathF.Tau / 3f), Color.White));
        return MeshFactory.Combine(parts, "B_Outer");
    }

    private static Mesh StackedRings()
    {
        var parts = new List<MeshPart>();
        for (int i = 0; i < 5; i++)
        {
            float y0 = 0.2f + i * 0.78f, r = 0.45f + i * 0.34f;
            int k = i;
            var band = Lathe.Build("C_Band", t => new Ring(y0 + t * 0.5f, r + 0.22f * t, Vector2.Zero, t * 60f), 3, 14,
                (t, u) => Color.White.WithAlpha(0.45f + 0.1f * k + 0.2f * MathF.Sin(u * MathF.Tau * 3f)));
            parts.Add(new MeshPart(band, Matrix4x4.CreateRotationY(i * 0.7f), Color.White));
        }
        return MeshFactory.Combine(parts, "C_Outer");
    }
}
