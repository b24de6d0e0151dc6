/*
 * Tests what the host's audio system does across all sources: what it queues with and without a
 * device, how a late device catches up, and how the master volume is sent. A new host has no
 * device, so tests that look at requests switch one on first and then drain the queue as a backend
 * would.
 */
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Audio;

public sealed class AudioSystemTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly List<AudioRequest> drained = new();

    public void Dispose() => host.Dispose();

    private static AudioClip Clip(float seconds) => new("c", new float[(int)(seconds * 100)], 1, 100);

    private AudioSource Playing(float seconds)
    {
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = Clip(seconds);
        source.Play();
        return source;
    }

    [Fact]
    public void WithoutADeviceNothingQueuesButTheGameStillPlays()
    {
        var source = Playing(0.3f);
        // One second is well past the clip's 0.3, so the source must have ended on the host's
        // clock alone.
        host.Run(10, 0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, host.Audio.PendingRequests);
    }

    [Fact]
    public void ADeviceThatAppearsHearsWhatAlreadyPlaysAtItsPosition()
    {
        host.Audio.MasterVolume = 0.5f;
        var playing = Playing(5f);
        var paused = Playing(5f);
        // A source that is not playing must add nothing to the catch-up.
        _ = new GameObject("quiet").AddComponent<AudioSource>();
        host.Run(3, 0.1f);
        paused.Pause();

        host.Audio.IsDeviceAvailable = true;
        host.Audio.DrainRequests(drained);

        // The paused source is sent as Play followed by Pause, so that the backend holds it ready
        // to resume.
        Assert.Equal(
            new[] { AudioRequestKind.MasterVolume, AudioRequestKind.Play, AudioRequestKind.Play, AudioRequestKind.Pause },
            drained.Select(r => r.Kind));
        Assert.Equal(0.5f, drained[0].Volume);
        Assert.Same(playing, drained[1].Source);
        // Three steps, the first not counted, put the sound at 0.2 seconds.
        Assert.Equal(0.2f, drained[1].Time, 5);
        Assert.Same(paused, drained[3].Source);
    }

    [Fact]
    public void MuteAndMasterVolumeReachTheBackend()
    {
        host.Audio.IsDeviceAvailable = true;
        host.Audio.DrainRequests(drained);
        drained.Clear();

        host.Audio.MasterVolume = 0.25f;
        host.Audio.Muted = true;
        host.Audio.Muted = true;
        host.Audio.MasterVolume = 7f;
        host.Audio.Muted = false;
        host.Audio.DrainRequests(drained);

        Assert.All(drained, r => Assert.Equal(AudioRequestKind.MasterVolume, r.Kind));
        // Five assignments give four requests: repeating the mute sends nothing, and the 7,
        // clamped to 1, still goes out as 0 while muted. Unmuting then reveals the 1.
        Assert.Equal(new[] { 0.25f, 0f, 0f, 1f }, drained.Select(r => r.Volume));
        Assert.Equal(1f, host.Audio.EffectiveMasterVolume);
    }

    [Fact]
    public void DrainingDoesNotClearTheCallersList()
    {
        host.Audio.IsDeviceAvailable = true;
        drained.Add(default);
        host.Audio.DrainRequests(drained);
        // The entry already there plus the master volume that a new device gets.
        Assert.Equal(2, drained.Count);
    }
}
