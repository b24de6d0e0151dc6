using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Enemies;

/// <summary>
/// Paints a rival's funnel in its roster colour, over the colour set it wears, so the tornado on the
/// ground matches its name on the board, on its pointer and over its head. The tinted materials are
/// made once per material and colour and shared, so rivals of one colour still batch.
/// </summary>
public static class RivalLook
{
    /// <summary>How far the set's own colours move toward the roster colour.</summary>
    public const float Strength = 0.8f;

    private static readonly Dictionary<(int Material, Color Colour), Material> Tinted = new();

    static RivalLook() => EngineHost.RegisterReset(Tinted.Clear);

    /// <summary>Tints every funnel part and particle colour below <paramref name="model"/>.</summary>
    public static void Apply(GameObject model, Color colour)
    {
        for (int i = 0; i < model.Transform.ChildCount; i++) ApplyTree(model.Transform.GetChild(i), colour);
    }

    // The parts a colour set dresses (and so sets back at every dressing); effects keep their own colours.
    private static readonly HashSet<string> Parts = ["Funnel_Outer", "Funnel_Inner", "Funnel_Core", "Funnel_Ring", "Body", "Tornado BF", "Debris"];

    private static void ApplyTree(Transform part, Color colour)
    {
        if (Parts.Contains(part.Name)) TintPart(part, colour);
        for (int i = 0; i < part.ChildCount; i++) ApplyTree(part.GetChild(i), colour);
    }

    private static void TintPart(Transform part, Color colour)
    {
        var go = part.GameObject;
        if (go.GetComponent<ParticleSystem>() is { } particles)
        {
            if (part.Name == "Body") particles.SharedMaterial = Tint(particles.SharedMaterial, colour);
            else
            {
                var start = particles.StartColor;
                particles.StartColor = start with { ColorMin = Mix(start.ColorMin, colour), ColorMax = Mix(start.ColorMax, colour) };
            }
        }
        else if (go.GetComponent<MeshRenderer>() is { } renderer) renderer.SharedMaterial = Tint(renderer.SharedMaterial, colour);
    }

    private static Material? Tint(Material? source, Color colour)
    {
        if (source == null) return null;
        if (!Tinted.TryGetValue((source.Id, colour), out var tinted))
        {
            tinted = new Material(source) { Color = Mix(source.Color, colour) };
            Tinted[(source.Id, colour)] = tinted;
            // The tinted one of a tinted one is itself: a pooled model dressed again keeps one material per colour.
            Tinted[(tinted.Id, colour)] = tinted;
        }
        return tinted;
    }

    private static Color Mix(Color own, Color colour) => Color.Lerp(own, colour, Strength) with { A = own.A };
}
