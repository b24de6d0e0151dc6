/*
 * Tests an AudioSource from both sides: the playing state the game reads, and the requests queued
 * for the audio backend. No sound is played; a host is stepped by hand and the source's clock
 * follows the length of those steps. The step a sound starts in does not advance its clock, so the
 * expected times are one step short of the steps run. Tests that look at requests drain the queue
 * and compare kinds and values in order.
 */
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private const float Dt = 0.1f;
    private readonly EngineHost host = new();
    private readonly List<AudioRequest> drained = new();

    public AudioSourceTests()
    {
        // Requests are queued only while a device is available, so this must come before any test
        // plays something.
        host.Audio.IsDeviceAvailable = true;
        Drain(); // the master volume a new device always gets
    }

    public void Dispose() => host.Dispose();

    /// <summary>A mono clip of the given length at 100 samples a second (lengths stay exact).</summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)Math.Round(seconds * 100)], 1, 100);

    /// <summary>
    /// PlayOnAwake is set before the clip, so a source meant to stay silent has no chance to start.
    /// </summary>
    private AudioSource NewSource(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("speaker");
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = playOnAwake;
        source.Clip = clip;
        return source;
    }

    /// <summary>
    /// Returns the shared list, so the result of one call is overwritten by the next. The clear is
    /// needed because DrainRequests appends.
    /// </summary>
    private List<AudioRequest> Drain()
    {
        drained.Clear();
        host.Audio.DrainRequests(drained);
        return drained;
    }

    [Fact]
    public void ClipDescribesItsSamples()
    {
        var stereo = new AudioClip("s", new float[8820], 2, 44100);
        // A frame is one sample per channel: 8820 / 2 = 4410 frames, and 4410 / 44100 = 0.1
        // seconds.
        Assert.Equal(4410, stereo.FrameCount);
        Assert.Equal(0.1f, stereo.Length, 6);
        Assert.Equal(0f, new AudioClip("empty").Length);
        // Three samples cannot be split evenly over two channels.
        Assert.Throws<ArgumentException>(() => new AudioClip("odd", new float[3], 2, 44100));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("z", new float[2], 1, 0));
    }

    [Fact]
    public void ANonLoopingClipStopsWhenItsLengthHasElapsedInHostTime()
    {
        var source = NewSource(Clip("click", 0.5f));
        source.Play();
        Assert.True(source.IsPlaying);

        host.Step(Dt); // the frame the sound starts in
        // Five steps so far, four of them counted: 0.4 of 0.5 seconds. The next step reaches the
        // end, which stops the source and sets its time back to zero.
        host.Run(4, Dt);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.4f, source.Time, 5);

        host.Step(Dt);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void ALoopingClipWrapsAndTimeScaleDoesNotSlowSound()
    {
        var source = NewSource(Clip("music", 0.5f));
        source.Loop = true;
        source.Play();
        host.Time.TimeScale = 0f;
        // Seven counted steps make 0.7 seconds, which wraps to 0.2 in a clip of 0.5. A time scale
        // of zero would leave it at 0 if sound followed game time.
        host.Run(8, Dt);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 4);
    }

    [Fact]
    public void PitchScalesTheClockAndPauseHoldsThePosition()
    {
        var source = NewSource(Clip("long", 10f));
        source.Pitch = 2f;
        source.Play();
        host.Run(3, Dt);
        // Two counted steps of 0.1 at double pitch.
        Assert.Equal(0.4f, source.Time, 5);

        source.Pause();
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        host.Run(5, Dt);
        Assert.Equal(0.4f, source.Time, 5);

        source.UnPause();
        // Resuming is not a new start, so this step counts at once: 0.4 + 0.2.
        host.Step(Dt);
        Assert.Equal(0.6f, source.Time, 5);
    }

    [Fact]
    public void PlayOnAwakeStartsWhenActivatedAndDeactivationStops()
    {
        var go = new GameObject("bg");
        // Inactive first, so that the clip is in place when activation starts the source.
        // PlayOnAwake is left at its default, which the test relies on.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip("music", 1f);
        Assert.False(source.IsPlaying);

        go.SetActive(true);
        Assert.True(source.IsPlaying);
        go.SetActive(false);
        Assert.False(source.IsPlaying);

        var requests = Drain();
        Assert.Equal(new[] { AudioRequestKind.Play, AudioRequestKind.Stop }, requests.Select(r => r.Kind));
        Assert.All(requests, r => Assert.Same(source, r.Source));
    }

    [Fact]
    public void PlayIsIgnoredWithoutAClipOrWhileDisabled()
    {
        var empty = NewSource();
        empty.Play();
        var disabled = NewSource(Clip("c", 1f));
        disabled.Enabled = false;
        disabled.Play();
        // One-shots bring their own clip but are dropped by a disabled source as well.
        disabled.PlayOneShot(Clip("o", 1f));

        Assert.False(empty.IsPlaying);
        Assert.False(disabled.IsPlaying);
        Assert.Empty(Drain());
    }

    [Fact]
    public void RequestsCarryTheValuesAskedForInOrder()
    {
        var music = Clip("music", 2f);
        var click = Clip("click", 0.1f);
        var source = NewSource(music);
        source.Volume = 0.8f;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(click, 0.5f);
        source.Pause();
        source.UnPause();
        source.Stop();

        var r = Drain();
        Assert.Equal(
            new[] { AudioRequestKind.Play, AudioRequestKind.OneShot, AudioRequestKind.Pause, AudioRequestKind.UnPause, AudioRequestKind.Stop },
            r.Select(x => x.Kind));
        Assert.Same(music, r[0].Clip);
        Assert.Equal(0.8f, r[0].Volume);
        Assert.True(r[0].Loop);
        Assert.Same(click, r[1].Clip);
        // A one-shot's volume is scaled by that of its source: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, r[1].Volume, 6);
        Assert.Equal(0, host.Audio.PendingRequests);
    }

    [Fact]
    public void SettingChangesOfAPlayingSourceCoalesceAndStoppedSourcesSendNone()
    {
        var source = NewSource(Clip("music", 2f));
        // Nothing is sent while stopped; the value travels with the next Play instead.
        source.Volume = 0.3f;
        Assert.Empty(Drain());

        source.Play();
        for (int i = 1; i <= 10; i++) source.Volume = i / 10f;
        source.Mute = true;
        var r = Drain();
        // Eleven changes become one Settings request with the latest values. Play keeps the 0.3 it
        // was asked with, and muting sends 0 without altering the source's own Volume.
        Assert.Equal(new[] { AudioRequestKind.Play, AudioRequestKind.Settings }, r.Select(x => x.Kind));
        Assert.Equal(0.3f, r[0].Volume);
        Assert.Equal(0f, r[1].Volume);
        Assert.Equal(1f, source.Volume);
    }

    [Fact]
    public void ChangingTheClipStopsAndDestroyingUnregisters()
    {
        var source = NewSource(Clip("a", 1f));
        source.Play();
        source.Clip = Clip("b", 1f);
        Assert.False(source.IsPlaying);
        // Stopping does not unregister; only destruction does.
        Assert.Contains(source, host.Audio.Sources);

        source.Play();
        EngineObject.Destroy(source.GameObject);
        // The destruction is carried out by the step, so the checks have to follow it.
        host.Step(Dt);
        Assert.DoesNotContain(source, host.Audio.Sources);
        Assert.Equal(AudioRequestKind.Stop, Drain()[^1].Kind);
    }

    [Fact]
    public void VolumeAndPitchAreClamped()
    {
        var source = NewSource();
        source.Volume = 2f;
        Assert.Equal(1f, source.Volume);
        // NaN passes ordinary comparisons unnoticed, so it needs its own outcome: silence.
        source.Volume = float.NaN;
        Assert.Equal(0f, source.Volume);
        source.Pitch = -1f;
        Assert.Equal(0f, source.Pitch);
        source.Pitch = 9f;
        Assert.Equal(3f, source.Pitch);
    }
}
