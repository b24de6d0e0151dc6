namespace Stormgrow.Engine.Raylib.Assets;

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
        ("click", 0.08f, false, Click),
        ("button", 0.16f, false, ButtonPress),
        ("whoosh", 0.9f, false, Whoosh),
        ("pop", 0.18f, false, Pop),
        ("yelp", 0.34f, false, Yelp),
        ("coin", 0.5f, false, Coin),
        ("levelup", 1.2f, false, LevelUp),
        ("explode", 1.1f, false, Explode),
        ("thunder", 2.4f, false, Thunder),
        ("win", 1.9f, false, Win),
        ("lose", 1.6f, false, Lose),
        ("countdown", 0.16f, false, Countdown),
        ("freeze", 1.3f, false, Freeze),
        ("magnet", 1.0f, false, Magnet),
        ("spin", 0.06f, false, Spin),
        ("chest", 1.4f, false, Chest),
        ("kill", 0.9f, false, Kill),
        ("revive", 1.3f, false, Revive),
        ("error", 0.32f, false, Error),
        ("music_menu", MenuSong.Seconds, true, MenuSong.Compose),
        ("music_game", GameSong.Seconds, true, GameSong.Compose),
    ];
}
