/*
 * Checks the generated tornado models and the menu whirlwinds built from them. Most tests make a
 * model by name through a ContentHost of their own and walk its seven level variants, looking at
 * named parts, triangle counts, heights and spin. The funnel shape test needs no host: it takes
 * the outer meshes straight from TornadoShapes and reduces each to five numbers with Profile, so
 * that shapes can be compared apart from their size.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Tornado.Models;

namespace Stormgrow.Game.Tests.Tornado;

public class TornadoModelTests
{
    /// <summary>
    /// These paths are relative to one level variant, and each must resolve in all seven variants
    /// of every type.
    /// </summary>
    private static readonly string[] partPaths =
        ["Tornado_Base/Tornado BF", "Scope/Level_up", "Scope/lightning", "Scope/FxProp_1", "Scope/FxProp_2", "Scope/FX_shield"];

    [Theory]
    [InlineData("A"), InlineData("B"), InlineData("C"), InlineData("D"), InlineData("E")]
    public void Model_has_seven_level_variants_with_the_named_parts(string type)
    {
        using var content = new ContentHost();
        var model = content.Make(TornadoModels.TornadoFolder + type + "_Tornado");
        Assert.Equal(type + "_Tornado", model.Name);
        Assert.Equal(7, model.Transform.ChildCount);
        for (int i = 0; i < 7; i++)
        {
            var variant = model.Transform.GetChild(i);
            // Only the level 1 variant may start active, otherwise several tornadoes would show at
            // once.
            Assert.Equal(i == 0, variant.GameObject.ActiveSelf);
            foreach (string path in partPaths) Assert.True(variant.Find(path) != null, $"{type} level {i + 1}: {path}");
            Assert.False(variant.Find("Scope/FX_shield")!.GameObject.ActiveSelf);
            Assert.NotNull(variant.Find("Tornado_Base/Body")!.GameObject.GetComponent<ParticleSystem>());
            Assert.False(variant.Find("Scope/Level_up")!.GameObject.GetComponent<ParticleSystem>()!.PlayOnAwake);
        }
    }

    // Triangles drawn by one level variant: meshes plus two per particle at the systems' caps.
    [Theory]
    [InlineData("A"), InlineData("B"), InlineData("C"), InlineData("D"), InlineData("E")]
    public void Every_variant_stays_within_the_triangle_budget(string type)
    {
        using var content = new ContentHost();
        var model = content.Make(TornadoModels.TornadoFolder + type + "_Tornado");
        for (int i = 0; i < 7; i++)
        {
            var variant = model.Transform.GetChild(i).GameObject;
            int triangles = variant.GetComponentsInChildren<MeshRenderer>(true).Sum(r => r.Mesh!.TriangleCount)
                + variant.GetComponentsInChildren<ParticleSystem>(true).Sum(p => p.MaxParticles * 2);
            Assert.InRange(triangles, 300, 2000);
        }
    }

    [Fact]
    public void Higher_levels_are_bigger()
    {
        using var content = new ContentHost();
        var model = content.Make(TornadoModels.TornadoFolder + "A_Tornado");
        float last = 0f;
        for (int i = 0; i < 7; i++)
        {
            var variant = model.Transform.GetChild(i).GameObject;
            // Variants after the first start inactive, so each is switched on before its bounds
            // are read.
            variant.SetActive(true);
            float height = variant.Transform.Find("Tornado_Base/Funnel_Outer")!.GameObject.GetComponent<MeshRenderer>()!.Bounds.Size.Y;
            // Each level must be over 10% taller than the one before: after a height of 2, the
            // next must exceed 2.2. The first level is compared with 0.
            Assert.True(height > last * 1.1f, $"level {i + 1} height {height} vs {last}");
            last = height;
        }
    }

    // The funnels' radius profiles (widest point in five height bands) differ clearly between types.
    [Fact]
    public void The_five_funnel_shapes_differ()
    {
        var profiles = TornadoColors.Types.ToDictionary(t => t, t => Profile(TornadoShapes.Outer(t)));
        foreach (string a in TornadoColors.Types)
        {
            foreach (string b in TornadoColors.Types)
            {
                // The ordinal comparison keeps each pair once: A with B is checked, while B with A
                // and A with A are skipped.
                if (string.CompareOrdinal(a, b) >= 0) continue;
                // The difference in a band is relative to the wider funnel, so 0.5 against 0.35
                // gives 0.3. Max takes the most different band, so one clear difference is enough.
                float diff = profiles[a].Zip(profiles[b], (x, y) => MathF.Abs(x - y) / MathF.Max(x, y)).Max();
                Assert.True(diff > 0.2f, $"{a} and {b} funnels look alike ({diff:F2})");
            }
        }
    }

    [Fact]
    public void The_funnel_layers_spin()
    {
        using var content = new ContentHost();
        var outer = content.Make(TornadoModels.TornadoFolder + "B_Tornado").Transform.Find("Level_1/Tornado_Base/Funnel_Outer")!;
        content.Host.Step(0.1f);
        var before = outer.LocalRotation;
        content.Host.Step(0.2f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A result
        // below 0.999 means a turn of more than about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(before, outer.LocalRotation)) < 0.999f);
    }

    [Fact]
    public void Every_type_and_colour_has_a_menu_whirlwind()
    {
        using var content = new ContentHost();
        // Whirlwinds exist under the full set names and also under the bare colour names.
        foreach (string name in TornadoColors.SetNames().Concat(TornadoColors.Sets.Select(s => s.Colour)))
        {
            var go = content.Make(TornadoModels.WhirlwindFolder + name);
            Assert.NotNull(go.Transform.Find($"Level_{TornadoModels.WhirlwindLevel}/Tornado_Base/Funnel_Outer"));
        }
    }

    private static float[] Profile(Mesh mesh)
    {
        var bounds = mesh.Bounds;
        var widest = new float[5];
        foreach (var v in mesh.Vertices)
        {
            // Height picks the band: halfway up gives 2.5 and so band 2. The topmost vertex gives
            // 5, which the clamp brings back into band 4.
            int band = Math.Clamp((int)((v.Y - bounds.Min.Y) / bounds.Size.Y * 5f), 0, 4);
            // The distance from the vertical axis is divided by the mesh height, so a funnel and a
            // scaled copy of it have the same profile.
            widest[band] = MathF.Max(widest[band], new Vector2(v.X, v.Z).Length() / bounds.Size.Y);
        }
        return widest;
    }
}
