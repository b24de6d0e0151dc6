/*
 * Assembles a tornado's scene hierarchy from shared meshes, named materials and particle settings.
 * Build makes every level under one root, while BuildVariant adds a single level to any parent and
 * can be called directly, as the menu whirlwind does. Each variant draws its layers, hands them to
 * AddSpin for one looping clip, then adds emitters through Particles, Burst and Effect. Materials
 * are looked up by name during building, so ArtMaterials and the TornadoColors materials must be
 * registered first.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.Tornado.Models;

/// <summary>
/// Builds a tornado model: seven level variants "Level_1".."Level_7" (only the first shown), each
/// with "Tornado_Base" (spinning funnel layers and the "Tornado BF", "Body" and "Debris" particles)
/// and "Scope" (level-up, lightning, prop effects and the hidden shield).
/// </summary>
public sealed class TornadoModelBuilder
{
    public const int Levels = 7;

    private readonly ResourceRegistry resources;

    public TornadoModelBuilder(ResourceRegistry resources) => this.resources = resources;

    /// <summary>Variant scale per level: a quarter more for every level.</summary>
    public static float LevelScale(int level) => 1.2f + 0.25f * (level - 1);

    public GameObject Build(string type, TornadoColorSet colors)
    {
        var go = new GameObject(type + "_Tornado");
        for (int level = 1; level <= Levels; level++)
        {
            var variant = BuildVariant(go, type, level, colors);
            variant.SetActive(level == 1);
        }
        return go;
    }

    /// <summary>
    /// Leaves the variant's active state to the caller. Child positions are in level-1 units
    /// because the scale sits on "Tornado_Base" and "Scope": level 1 gives 1.2, level 5 gives 2.2
    /// and level 7 gives 2.7.
    /// </summary>
    public GameObject BuildVariant(GameObject parent, string type, int level, TornadoColorSet colors)
    {
        float s = LevelScale(level);
        var variant = Node.Child(parent, "Level_" + level);
        var baseGo = Node.Child(variant, "Tornado_Base");
        baseGo.Transform.LocalScale = new Vector3(s);
        var outer = Node.Drawn(baseGo, "Funnel_Outer", TornadoShapes.Outer(type), Mat(colors.OuterMaterial));
        var inner = Node.Drawn(baseGo, "Funnel_Inner", TornadoShapes.Inner(type), Mat(colors.InnerMaterial));
        var core = Node.Drawn(baseGo, "Funnel_Core", TornadoShapes.Core(type), Mat(colors.CoreMaterial));
        // Levels 1 to 3 have no ring, 4 to 6 a single one and 7 the doubled mesh; AddSpin skips
        // the null.
        GameObject? ring = level >= 4 ? Node.Drawn(baseGo, "Funnel_Ring", TornadoShapes.Ring(type, level >= 7), Mat(colors.RingMaterial)) : null;
        AddSpin(baseGo, outer, inner, core, ring, type);

        // Keys must match the part names in TornadoColors.FileEntries. The "Body" entry holds a
        // material name rather than hex, so the body emitter below takes colors.BodyMaterial and a
        // white start colour instead.
        var entries = TornadoColors.FileEntries(type, colors).ToDictionary(e => e.itemId, e => e.startColor);
        // Approximate funnel height by type, before scaling; it places the body, lightning and
        // shield.
        float top = type switch { "D" => 3.3f, "E" => 4.4f, _ => 4f };
        var dust = Particles(baseGo, "Tornado BF", Vector3.Zero, ArtMaterials.Particle);
        dust.Shape = ParticleShape.Circle;
        dust.ShapeRadius = type == "D" ? 1f : 0.6f;
        Configure(dust, rate: 14f + level * 2f, life: 0.9f, speed: 1.8f, size: 0.8f * s, ColorRange(entries["Tornado BF"]));
        dust.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);

        var body = Particles(baseGo, "Body", new Vector3(0, top * 0.55f, 0), colors.BodyMaterial);
        body.Shape = ParticleShape.Circle;
        body.ShapeRadius = type == "D" ? 1.5f : 1.1f;
        Configure(body, rate: 10f + level * 2f, life: 1.2f, speed: 0.7f, size: 1.4f * s, Color.White);
        body.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);

        var debris = Particles(baseGo, "Debris", new Vector3(0, 0.3f, 0), ArtMaterials.Particle);
        debris.Shape = ParticleShape.Circle;
        debris.ShapeRadius = 1f;
        debris.GravityModifier = -0.3f;
        Configure(debris, rate: 10f + level * 3f, life: 1.4f, speed: 2.2f, size: 0.25f * s, ColorRange(entries["Debris"]));

        var scope = Node.Child(variant, "Scope");
        scope.Transform.LocalScale = new Vector3(s);
        var levelUp = Burst(scope, "Level_up", new Vector3(0, 2f, 0), 40, ArtMaterials.Spark, Palette.Hex(Convert.ToUInt32(entries["Level_up"][0], 16)));
        levelUp.Shape = ParticleShape.Sphere;
        var lightning = Burst(scope, "lightning", new Vector3(0, top, 0), 30, ArtMaterials.Spark, Palette.Hex(0xFFF6A0));
        lightning.Shape = ParticleShape.Hemisphere;
        lightning.StartSpeed = 7f;
        var bigger = Effect(scope, "FxProp_1", Vector3.Zero, Palette.Hex(0xFF9A3C));
        bigger.Shape = ParticleShape.Circle;
        bigger.ShapeRadius = 1.8f;
        bigger.GravityModifier = -0.4f;
        var magnet = Effect(scope, "FxProp_2", new Vector3(0, 1.5f, 0), Palette.Hex(0x5CE1FF));
        magnet.Shape = ParticleShape.Sphere;
        magnet.ShapeRadius = 3f;
        // Set after Effect, because Configure inside it has already assigned a positive range of
        // 0.48 to 0.8.
        magnet.StartSpeed = -2.5f;
        var shield = Node.Drawn(scope, "FX_shield", TornadoShapes.Shield, Mat(ArtMaterials.Shield), new Vector3(0, top * 0.5f, 0));
        // For type A, top is 4, so the unit sphere is centred at 2 with a half-height of 2.4 and
        // spans -0.4 to 4.4 before the scope's scale.
        shield.Transform.LocalScale = new Vector3(2.4f, top * 0.6f, 2.4f);
        shield.SetActive(false);
        return variant;
    }

    private Material Mat(string name) => ArtMaterials.Require(resources, name);

    private ParticleSystem Particles(GameObject parent, string name, Vector3 position, string material)
    {
        var ps = Node.Child(parent, name, position).AddComponent<ParticleSystem>();
        ps.SharedMaterial = Mat(material);
        ps.SimulationSpace = ParticleSimulationSpace.Local;
        return ps;
    }

    /// <summary>
    /// Lifetime, speed and size each get a range below the given maximum. The particle cap follows
    /// the longest life with half as much again to spare: level 1 dust has rate 16 and life 0.9, so
    /// 21.6 rounds up to 22, plus 4 makes 26.
    /// </summary>
    private static void Configure(ParticleSystem ps, float rate, float life, float speed, float size, MinMaxGradient color)
    {
        ps.RateOverTime = rate;
        ps.StartLifetime = new MinMaxCurve(life * 0.7f, life);
        ps.StartSpeed = new MinMaxCurve(speed * 0.6f, speed);
        ps.StartSize = new MinMaxCurve(size * 0.6f, size);
        ps.StartColor = color;
        ps.Duration = 2f;
        ps.MaxParticles = (int)MathF.Ceiling(rate * life * 1.5f) + 4;
    }

    /// <summary>
    /// With a zero rate and no looping, particles come only from the burst at time 0, and the cap
    /// leaves 4 above its count. Callers override shape or speed afterwards.
    /// </summary>
    private ParticleSystem Burst(GameObject parent, string name, Vector3 position, int count, string material, Color color)
    {
        var ps = Particles(parent, name, position, material);
        ps.PlayOnAwake = false;
        ps.Loop = false;
        ps.RateOverTime = 0f;
        ps.Duration = 1f;
        ps.Bursts.Add(new ParticleBurst(0f, count));
        ps.StartLifetime = new MinMaxCurve(0.5f, 0.9f);
        ps.StartSpeed = new MinMaxCurve(3f, 6f);
        ps.StartSize = new MinMaxCurve(0.25f, 0.55f);
        ps.StartColor = color;
        ps.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        ps.MaxParticles = count + 4;
        return ps;
    }

    private ParticleSystem Effect(GameObject parent, string name, Vector3 position, Color color)
    {
        var ps = Particles(parent, name, position, ArtMaterials.Spark);
        ps.PlayOnAwake = false;
        Configure(ps, rate: 20f, life: 1f, speed: 0.8f, size: 0.45f, color);
        ps.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        return ps;
    }

    /// <summary>
    /// Two or more strings give a range from the first two; a single one gives a constant colour.
    /// An empty array would throw on hex[0].
    /// </summary>
    private static MinMaxGradient ColorRange(string[] hex) => hex.Length > 1
        ? new MinMaxGradient(Palette.Hex(Convert.ToUInt32(hex[0], 16)), Palette.Hex(Convert.ToUInt32(hex[1], 16)))
        : new MinMaxGradient(Palette.Hex(Convert.ToUInt32(hex[0], 16)));

    // One looping state turns every layer; neighbours turn opposite ways so the funnel churns.
    private static void AddSpin(GameObject baseGo, GameObject outer, GameObject inner, GameObject core, GameObject? ring, string type)
    {
        // Every track lasts the same period, so all layers finish whole turns together when the
        // clip loops. Tracks are addressed by the layer objects' names.
        var clip = new AnimationClip("Spin", AnimationWrapMode.Loop);
        float period = type == "E" ? 0.9f : 1.2f;
        clip.Rotation(outer.Name, Turns(period, -1));
        clip.Rotation(inner.Name, Turns(period, 2));
        clip.Rotation(core.Name, Turns(period, -3));
        if (ring != null) clip.Rotation(ring.Name, Turns(period, 1));
        var animator = baseGo.AddComponent<Animator>();
        animator.AddState(clip);
    }

    /// <summary>
    /// Keys fall every quarter turn, so each segment has an unambiguous direction and the last key
    /// matches the first in orientation. For period 1.2 and turns -1, five keys 0.3 apart run from
    /// 0 to -360 degrees. Turns must not be zero, as steps is the divisor.
    /// </summary>
    private static Keyframe<Vector3>[] Turns(float period, int turns)
    {
        int steps = Math.Abs(turns) * 4;
        var keys = new Keyframe<Vector3>[steps + 1];
        for (int i = 0; i <= steps; i++)
            keys[i] = new Keyframe<Vector3>(period * i / steps, new Vector3(0, MathF.Sign(turns) * 90f * i, 0));
        return keys;
    }
}
