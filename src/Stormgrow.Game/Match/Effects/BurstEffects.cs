/*
 * Builds a fresh tree per call for each world effect: a root with one child particle system per
 * layer. EffectParts.Add first sets the common defaults (not looping, no steady emission, world
 * space, at most 120 particles), then the lambda here sets what differs. OneShot supplies a single
 * burst at time zero, and its duration is kept a little longer than the layer's longest particle
 * life. Nothing plays by itself, as PlayOnAwake is off; whoever takes the tree has to start its
 * systems.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Match.Effects;

/// <summary>
/// The one-shot world effects played by <see cref="FxMgr"/>: explosion, lightning strike, a
/// tornado being swallowed and a revival. Sizes are for scale 1; the manager scales the root.
/// </summary>
public static class BurstEffects
{
    public static GameObject Explosion()
    {
        var root = new GameObject("FX_explosion");
        EffectParts.Add(root.Transform, "Fire", p =>
        {
            // The 1 s duration covers the longest flame life of 0.7 s; raise both together.
            EffectParts.OneShot(p, 28, 1f);
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.4f;
            p.StartSpeed = new MinMaxCurve(3f, 7f);
            p.StartLifetime = new MinMaxCurve(0.35f, 0.7f);
            p.StartSize = new MinMaxCurve(0.6f, 1.2f);
            p.StartColor = new MinMaxGradient(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.35f, 0.05f));
            // Flames swell while they fade: the largest, 1.2, ends near 2.16.
            EffectParts.FadeOut(p, 1.8f);
        });
        EffectParts.Add(root.Transform, "Smoke", p =>
        {
            EffectParts.OneShot(p, 14, 1.6f);
            p.Shape = ParticleShape.Hemisphere;
            p.ShapeRadius = 0.6f;
            p.StartSpeed = new MinMaxCurve(1f, 2.5f);
            p.StartLifetime = new MinMaxCurve(0.9f, 1.5f);
            p.StartSize = new MinMaxCurve(0.8f, 1.4f);
            // Negative gravity makes the smoke drift upward after its slow start.
            p.GravityModifier = -0.08f;
            p.StartColor = new MinMaxGradient(new Color(0.35f, 0.33f, 0.32f, 0.9f), new Color(0.6f, 0.58f, 0.55f, 0.8f));
            EffectParts.FadeOut(p, 2.4f);
        });
        EffectParts.Add(root.Transform, "Debris", p =>
        {
            EffectParts.OneShot(p, 12, 1.4f);
            p.Shape = ParticleShape.Hemisphere;
            p.ShapeRadius = 0.3f;
            p.StartSpeed = new MinMaxCurve(5f, 9f);
            p.StartLifetime = new MinMaxCurve(0.8f, 1.2f);
            p.StartSize = new MinMaxCurve(0.12f, 0.25f);
            // Strong gravity brings the fast chunks back down. They get no FadeOut, unlike the
            // fire and smoke.
            p.GravityModifier = 1.5f;
            p.StartColor = new MinMaxGradient(new Color(0.25f, 0.22f, 0.2f), new Color(0.45f, 0.4f, 0.35f));
        });
        return root;
    }

    public static GameObject Lightning()
    {
        var root = new GameObject("FX_Lightning");
        EffectParts.Add(root.Transform, "Bolt", p =>
        {
            EffectParts.OneShot(p, 18, 0.6f);
            // A narrow cone pointed down from above: a bright column that strikes the spot.
            p.Transform.LocalPosition = new Vector3(0f, 9f, 0f);
            // Turns the cone's forward axis from level to straight down.
            p.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            p.Shape = ParticleShape.Cone;
            p.ShapeRadius = 0.15f;
            p.ConeAngle = 4f;
            // Speed and life together decide how far the bolt reaches: from 30 x 0.2 = 6 to 40 x
            // 0.3 = 12 units, around the 9 it starts above the spot. Moving the start height means
            // changing these too.
            p.StartSpeed = new MinMaxCurve(30f, 40f);
            p.StartLifetime = new MinMaxCurve(0.2f, 0.3f);
            p.StartSize = new MinMaxCurve(0.5f, 0.8f);
            p.StartColor = new MinMaxGradient(new Color(0.85f, 0.95f, 1f), new Color(0.45f, 0.7f, 1f));
            EffectParts.FadeOut(p, 0.6f);
        });
        EffectParts.Add(root.Transform, "Sparks", p =>
        {
            // Sparks burst at the same moment as the bolt, with no delay for its fall, and outlast
            // it by up to 0.2 s.
            EffectParts.OneShot(p, 24, 0.8f);
            p.Shape = ParticleShape.Hemisphere;
            p.ShapeRadius = 0.3f;
            p.StartSpeed = new MinMaxCurve(4f, 8f);
            p.StartLifetime = new MinMaxCurve(0.25f, 0.5f);
            p.StartSize = new MinMaxCurve(0.15f, 0.3f);
            p.GravityModifier = 1f;
            p.StartColor = new MinMaxGradient(Color.White, new Color(0.5f, 0.8f, 1f));
            EffectParts.FadeOut(p, 0.3f);
        });
        return root;
    }

    /// <summary>A tornado swallowed: a ring of debris blown outward along the ground and a puff.</summary>
    public static GameObject Eat()
    {
        var root = new GameObject("FX_Eat");
        EffectParts.Add(root.Transform, "Ring", p =>
        {
            EffectParts.OneShot(p, 36, 1f);
            p.Shape = ParticleShape.Circle;
            p.ShapeRadius = 0.3f;
            // With lives of 0.5 to 0.8 s the debris travels between 1.25 and 3.2 units, which sets
            // the ring's final width at scale 1.
            p.StartSpeed = new MinMaxCurve(2.5f, 4f);
            p.StartLifetime = new MinMaxCurve(0.5f, 0.8f);
            p.StartSize = new MinMaxCurve(0.25f, 0.45f);
            p.StartColor = new MinMaxGradient(new Color(0.95f, 0.95f, 1f, 0.9f), new Color(0.7f, 0.78f, 0.9f, 0.9f));
            // Shrinks the debris to a fifth of its size as it fades, where the puff below doubles.
            EffectParts.FadeOut(p, 0.2f);
        });
        EffectParts.Add(root.Transform, "Puff", p =>
        {
            EffectParts.OneShot(p, 10, 1.2f);
            p.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0.3f;
            p.StartSpeed = new MinMaxCurve(0.6f, 1.4f);
            p.StartLifetime = new MinMaxCurve(0.7f, 1.1f);
            p.StartSize = new MinMaxCurve(0.7f, 1.1f);
            // A slight lift, so the puff rises gently from its start half a unit up.
            p.GravityModifier = -0.1f;
            p.StartColor = new MinMaxGradient(new Color(0.8f, 0.82f, 0.86f, 0.8f));
            EffectParts.FadeOut(p, 2f);
        });
        return root;
    }

    /// <summary>Coming back: golden sparkles rising from a ring on the ground.</summary>
    public static GameObject Revive()
    {
        var root = new GameObject("Revive");
        EffectParts.Add(root.Transform, "Rise", p =>
        {
            EffectParts.OneShot(p, 40, 1.6f);
            p.Shape = ParticleShape.Circle;
            p.ShapeRadius = 0.8f;
            // The starting speed is almost nothing, so the sparkles stay near the ring; the climb
            // comes from the negative gravity below.
            p.StartSpeed = new MinMaxCurve(0.1f, 0.4f);
            p.StartLifetime = new MinMaxCurve(0.9f, 1.4f);
            p.StartSize = new MinMaxCurve(0.15f, 0.3f);
            p.GravityModifier = -0.45f;
            p.StartColor = new MinMaxGradient(new Color(1f, 0.95f, 0.55f), new Color(0.55f, 1f, 0.6f));
            EffectParts.FadeOut(p, 0.4f);
        });
        EffectParts.Add(root.Transform, "Flash", p =>
        {
            // A single particle with no radius and no speed: it stays one unit above the ground as
            // a glow. Its values are plain numbers, not ranges, so it looks the same each time.
            EffectParts.OneShot(p, 1, 0.6f);
            p.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            p.Shape = ParticleShape.Sphere;
            p.ShapeRadius = 0f;
            p.StartSpeed = 0f;
            p.StartLifetime = 0.45f;
            p.StartSize = 2.5f;
            p.StartColor = new Color(1f, 1f, 0.85f, 0.8f);
            // Grows from 2.5 to 5 while fading out over 0.45 s.
            EffectParts.FadeOut(p, 2f);
        });
        return root;
    }
}
