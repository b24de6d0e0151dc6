using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Match.Effects;

/// <summary>Small builders shared by the effect templates.</summary>
public static class EffectParts
{
    /// <summary>A child "name" under <paramref name="parent"/> with a particle system that waits to be played.</summary>
    public static ParticleSystem Add(Transform parent, string name, Action<ParticleSystem> setup)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(setup);
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        var system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Loop = false;
        system.RateOverTime = 0f;
        system.SimulationSpace = ParticleSimulationSpace.World;
        system.MaxParticles = 120;
        setup(system);
        return system;
    }

    /// <summary>A one-shot: <paramref name="count"/> particles at once, then nothing for the rest of <paramref name="seconds"/>.</summary>
    public static void OneShot(ParticleSystem system, int count, float seconds)
    {
        ArgumentNullException.ThrowIfNull(system);
        system.Duration = seconds;
        system.Bursts.Clear();
        system.Bursts.Add(new ParticleBurst(0f, count));
    }

    /// <summary>Fades to nothing over a particle's life.</summary>
    public static void FadeOut(ParticleSystem system, float endSize = 1f)
    {
        ArgumentNullException.ThrowIfNull(system);
        system.ColorOverLifetimeStart = Color.White;
        system.ColorOverLifetimeEnd = Color.White with { A = 0f };
        system.SizeOverLifetimeEnd = endSize;
    }
}
