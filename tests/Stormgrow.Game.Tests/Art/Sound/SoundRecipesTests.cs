/*
 * Checks the synthesized sounds: each name the catalog uses has a recipe, levels and lengths stay
 * in range, music loops join smoothly, and rendering repeats exactly for a given seed. Most tests
 * read from one lazily rendered set shared through a static field, so its samples must not be
 * modified. The rest render individual sounds or compose a small song to compare against that
 * behaviour.
 */
using Stormgrow.Engine.Synthesis;
using Stormgrow.Game.Art.Sound;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Art.Sound;

public class SoundRecipesTests
{
    /// <summary>
    /// Static because xUnit creates a new class instance per test case; an instance field would
    /// render the full set again for each name.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<SynthesizedSound>> All = new(SoundRecipes.RenderAll);

    public static TheoryData<string> Names => new(SoundRecipes.Names);

    [Fact]
    public void Every_sound_the_game_names_has_a_recipe()
    {
        // The check runs one way: a catalog name without a recipe fails, but a recipe the catalog
        // does not use is allowed.
        Assert.Empty(SoundCatalog.Recipes.Values.Except(SoundRecipes.Names));
        Assert.Throws<KeyNotFoundException>(() => SoundRecipes.Render("nope"));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Sounds_are_finite_audible_and_never_clip(string name)
    {
        var sound = All.Value.Single(s => s.Name == name);
        Assert.Equal(SoundSynth.SampleRate, sound.SampleRate);
        Assert.All(sound.Samples, s => Assert.True(float.IsFinite(s)));
        float peak = sound.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 0.95f);
        // Peak alone would pass a single click in an otherwise silent sound, so the root mean
        // square also demands energy across the whole length.
        float rms = MathF.Sqrt(sound.Samples.Average(s => s * s));
        Assert.True(rms > 0.02f, $"{name} is nearly silent (rms {rms})");
        if (sound.Loops)
        {
            // Loops are not required to start or end on silence, since their last sample is
            // followed by their first.
            Assert.InRange(sound.Seconds, 8, 16);
        }
        else
        {
            Assert.InRange(sound.Seconds, 0.03f, 3f);
            // One-shots start and end on silence.
            Assert.True(MathF.Abs(sound.Samples[0]) < 1e-3f && MathF.Abs(sound.Samples[^1]) < 1e-3f);
        }
    }

    [Theory]
    [InlineData(SoundNames.MenuMusic)]
    [InlineData(SoundNames.GameMusic)]
    public void Music_loops_join_without_a_jump(string name)
    {
        var samples = All.Value.Single(s => s.Name == name).Samples;
        Assert.True(All.Value.Single(s => s.Name == name).Loops);
        var steps = new float[samples.Length - 1];
        for (int i = 1; i < samples.Length; i++)
        {
            steps[i - 1] = MathF.Abs(samples[i] - samples[i - 1]);
        }
        Array.Sort(steps);
        // Using the 99th percentile instead of the maximum keeps a few sharp attacks from excusing
        // an audible seam. With 1000 sorted steps this picks index 990, leaving only ten steps at
        // or above the limit.
        float typical = steps[(int)(steps.Length * 0.99)];
        float seam = MathF.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= typical, $"seam jump {seam} exceeds the 99th percentile step {typical}");
    }

    [Fact]
    public void A_looped_song_is_its_straight_rendering_folded_over_the_loop_point()
    {
        // Whatever rings past the end must come back at the start, sample for sample.
        var plan = new SongPlan { Bpm = 120, Bars = 2, Driving = true, Progression = [(36, [60, 64, 67]), (41, [57, 60, 65])] };
        // Both synths share seed 5, so any random parts match. The straight one is twice as long
        // to capture the ringing tail, which must fade within that second length for the sum below
        // to be complete.
        var loop = new SoundSynth(plan.Seconds, 5, loop: true);
        plan.Compose(loop);
        var straight = new SoundSynth(plan.Seconds * 2, 5);
        plan.Compose(straight);
        int n = loop.Length;
        Assert.Equal(2 * n, straight.Length);
        float tail = 0;
        for (int i = 0; i < n; i++)
        {
            // The tolerance covers float sums accumulated in a different order.
            Assert.Equal(straight.Samples[i] + straight.Samples[i + n], loop.Samples[i], 1e-4);
            tail = MathF.Max(tail, MathF.Abs(straight.Samples[i + n]));
        }
        Assert.True(tail > 0.01f, "nothing rings past the end, so the fold proves nothing");
    }

    [Fact]
    public void Rendering_is_deterministic_by_seed()
    {
        Assert.Equal(SoundRecipes.Render("explode").Samples, SoundRecipes.Render("explode").Samples);
        // Compares a sound rendered among the full set with the same one rendered alone, so a
        // recipe may not depend on what was rendered before it.
        Assert.Equal(All.Value.Single(s => s.Name == "thunder").Samples, SoundRecipes.Render("thunder").Samples);
        Assert.NotEqual(SoundRecipes.Render("explode", 1).Samples, SoundRecipes.Render("explode", 2).Samples);
        Assert.Equal(SoundRecipes.Names, All.Value.Select(s => s.Name));
    }

    [Fact]
    public void Midi_notes_map_to_equal_temperament()
    {
        // Note 69 is 440 Hz and each semitone multiplies by 2^(1/12). Note 60 is nine below, 440 x
        // 2^(-9/12) = 261.626, and note 81 is an octave above, 880.
        Assert.Equal(440, SoundRecipes.Midi(69), 3);
        Assert.Equal(261.626f, SoundRecipes.Midi(60), 2);
        Assert.Equal(880, SoundRecipes.Midi(81), 3);
    }
}
