using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Game.Art.Sound;

/// <summary>
/// The game's sounds as small synthesis recipes, rendered at start-up. One-shots are mastered to a peak
/// of 0.89 with short edge fades; the music loops to 0.8 and wrap seamlessly.
/// </summary>
public static partial class SoundRecipes
{
    public const float EffectPeak = 0.89f;
    public const float MusicPeak = 0.8f;

    private static readonly (string Name, float Seconds, bool Loops, Action<SoundSynth> Compose)[] Recipes = BuildRecipes();

    private static readonly Dictionary<string, (float Seconds, bool Loops, Action<SoundSynth> Compose)> Table =
        Recipes.ToDictionary(r => r.Name, r => (r.Seconds, r.Loops, r.Compose), StringComparer.Ordinal);

    public static IReadOnlyList<string> Names { get; } = [.. Recipes.Select(r => r.Name)];

    /// <summary>Renders a recipe; the seed (by default one fixed per name) drives its noise.</summary>
    public static SynthesizedSound Render(string name, uint? seed = null)
    {
        if (!Table.TryGetValue(name, out var recipe))
        {
            throw new KeyNotFoundException($"No sound recipe named \"{name}\".");
        }
        var synth = new SoundSynth(recipe.Seconds, seed ?? StableSeed(name), recipe.Loops);
        recipe.Compose(synth);
        if (recipe.Loops)
        {
            synth.Normalize(MusicPeak);
        }
        else
        {
            synth.FadeEdges();
            synth.Normalize(EffectPeak);
        }
        return synth.ToSound(name);
    }

    /// <summary>Renders every recipe, in parallel; the result is in the order of <see cref="Names"/>.</summary>
    public static IReadOnlyList<SynthesizedSound> RenderAll()
    {
        var sounds = new SynthesizedSound[Names.Count];
        Parallel.For(0, Names.Count, i => sounds[i] = Render(Names[i]));
        return sounds;
    }

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    private static uint StableSeed(string name)
    {
        uint hash = 2166136261;
        foreach (char ch in name)
        {
            hash = (hash ^ ch) * 16777619;
        }
        return hash;
    }

    private static (string, float, bool, Action<SoundSynth>)[] BuildRecipes() =>
    [
        (SoundNames.Click, 0.08f, false, Click),
        (SoundNames.Button, 0.16f, false, ButtonPress),
        (SoundNames.Whoosh, 0.9f, false, Whoosh),
        (SoundNames.Pop, 0.18f, false, Pop),
        (SoundNames.Yelp, 0.34f, false, Yelp),
        (SoundNames.Coin, 0.5f, false, Coin),
        (SoundNames.LevelUp, 1.2f, false, LevelUp),
        (SoundNames.Explode, 1.1f, false, Explode),
        (SoundNames.Thunder, 2.4f, false, Thunder),
        (SoundNames.Win, 1.9f, false, Win),
        (SoundNames.Lose, 1.6f, false, Lose),
        (SoundNames.Countdown, 0.16f, false, Countdown),
        (SoundNames.Freeze, 1.3f, false, Freeze),
        (SoundNames.Magnet, 1.0f, false, Magnet),
        (SoundNames.Spin, 0.06f, false, Spin),
        (SoundNames.Chest, 1.4f, false, Chest),
        (SoundNames.Kill, 0.9f, false, Kill),
        (SoundNames.Revive, 1.3f, false, Revive),
        (SoundNames.Error, 0.32f, false, Error),
        (SoundNames.MenuMusic, MenuSong.Seconds, true, MenuSong.Compose),
        (SoundNames.GameMusic, GameSong.Seconds, true, GameSong.Compose),
    ];
}
