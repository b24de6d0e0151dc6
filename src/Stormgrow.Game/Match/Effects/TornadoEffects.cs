using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Match.Effects;

/// <summary>
/// The effects a tornado model carries under its "Scope" child: level-up, lightning, Bigger
/// ("FxProp_1") and Magnet ("FxProp_2"). The tornado plays and stops them itself. They simulate in
/// the model's own space, so they follow it and grow with it.
/// </summary>
public static class TornadoEffects
{
    public const string LevelUp = "Level_up";
    public const string Lightning = "lightning";
    public const string Bigger = "FxProp_1";
    public const string Magnet = "FxProp_2";

    /// <summary>Adds all four under <paramref name="scope"/>.</summary>
    public static void AddTo(Transform scope)
    {
        AddLevelUp(scope);
        AddLightning(scope);
        AddBigger(scope);
        AddMagnet(scope);
    }

    /// <summary>A golden column of sparks climbing the funnel.</summary>
    public static ParticleSystem AddLevelUp(Transform scope) => EffectParts.Add(scope, LevelUp, p =>
    {
        p.SimulationSpace = ParticleSimulationSpace.Local;
        EffectParts.OneShot(p, 45, 1.5f);
        p.Shape = ParticleShape.Circle;
        p.ShapeRadius = 1.2f;
        p.StartSpeed = new MinMaxCurve(0.2f, 0.6f);
        p.StartLifetime = new MinMaxCurve(0.8f, 1.3f);
        p.StartSize = new MinMaxCurve(0.2f, 0.4f);
        p.GravityModifier = -0.6f;
        p.StartColor = new MinMaxGradient(new Color(1f, 0.92f, 0.3f), new Color(1f, 0.6f, 0.1f));
        EffectParts.FadeOut(p, 0.3f);
    });

    /// <summary>Blue-white sparks crackling around the funnel.</summary>
    public static ParticleSystem AddLightning(Transform scope) => EffectParts.Add(scope, Lightning, p =>
    {
        p.SimulationSpace = ParticleSimulationSpace.Local;
        EffectParts.OneShot(p, 30, 1f);
        p.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        p.Shape = ParticleShape.Sphere;
        p.ShapeRadius = 1.5f;
        p.StartSpeed = new MinMaxCurve(3f, 6f);
        p.StartLifetime = new MinMaxCurve(0.15f, 0.35f);
        p.StartSize = new MinMaxCurve(0.2f, 0.45f);
        p.StartColor = new MinMaxGradient(Color.White, new Color(0.45f, 0.75f, 1f));
        EffectParts.FadeOut(p, 0.2f);
    });

    /// <summary>Bigger: a red-orange glow that keeps rising off the ground while the power-up runs.</summary>
    public static ParticleSystem AddBigger(Transform scope) => EffectParts.Add(scope, Bigger, p =>
    {
        p.SimulationSpace = ParticleSimulationSpace.Local;
        p.Loop = true;
        p.Duration = 1f;
        p.RateOverTime = 24f;
        p.Shape = ParticleShape.Circle;
        p.ShapeRadius = 1.4f;
        p.StartSpeed = new MinMaxCurve(0.1f, 0.3f);
        p.StartLifetime = new MinMaxCurve(0.6f, 1f);
        p.StartSize = new MinMaxCurve(0.3f, 0.5f);
        p.GravityModifier = -0.35f;
        p.StartColor = new MinMaxGradient(new Color(1f, 0.35f, 0.2f, 0.8f), new Color(1f, 0.7f, 0.2f, 0.8f));
        EffectParts.FadeOut(p, 0.5f);
    });

    /// <summary>Magnet: violet motes drifting in towards the funnel while the power-up runs.</summary>
    public static ParticleSystem AddMagnet(Transform scope) => EffectParts.Add(scope, Magnet, p =>
    {
        p.SimulationSpace = ParticleSimulationSpace.Local;
        p.Loop = true;
        p.Duration = 1f;
        p.RateOverTime = 30f;
        p.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        p.Shape = ParticleShape.Circle;
        p.ShapeRadius = 4f;
        // Born on a wide ring and sent inward: a negative outward speed.
        p.StartSpeed = new MinMaxCurve(-3.5f, -2.5f);
        p.StartLifetime = 1.1f;
        p.StartSize = new MinMaxCurve(0.15f, 0.3f);
        p.StartColor = new MinMaxGradient(new Color(0.7f, 0.5f, 1f, 0.9f), new Color(0.4f, 0.8f, 1f, 0.9f));
        EffectParts.FadeOut(p, 0.4f);
    });
}
