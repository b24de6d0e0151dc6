/*
 * Drives AudioPlayer against a fake device to check how the state of an AudioSource turns into
 * voices. Calls on the source only take effect on the device when player.Update reads host.Audio,
 * so each test changes the source, updates, and then inspects the recorded voices. The fake never
 * ends a clip by itself; tests clear IsPlaying to imitate that.
 */
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Raylib.Audio;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Raylib.Tests.Audio;

public sealed class AudioPlayerTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly FakeSoundDevice device = new();
    private readonly AudioPlayer player;
    private readonly AudioClip music = new("music", new float[44100], 1, 44100);
    private readonly AudioClip click = new("click", new float[441], 1, 44100);
    private readonly AudioSource source;

    public AudioPlayerTests()
    {
        host.Audio.IsDeviceAvailable = true;
        player = new AudioPlayer(device);
        source = new GameObject("Speaker").AddComponent<AudioSource>();
        // Turned off so that voices come only from what a test asks for.
        source.PlayOnAwake = false;
        source.Clip = music;
    }

    public void Dispose()
    {
        player.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Playing_a_source_starts_one_voice_with_its_volume_and_pitch()
    {
        source.Volume = 0.5f;
        source.Pitch = 1.5f;
        source.Play();
        player.Update(host.Audio);
        var voice = Assert.Single(device.Voices);
        Assert.Equal((music, 1, 0.5f, 1.5f), (voice.Clip, voice.Plays, voice.Volume, voice.Pitch));
    }

    [Fact]
    public void Playing_again_replaces_the_voice_and_stop_releases_it()
    {
        source.Play();
        player.Update(host.Audio);
        source.Play();
        player.Update(host.Audio);
        // The fake keeps disposed voices in its list, so index 0 is the replaced voice and index 1
        // the current one.
        Assert.Equal(2, device.Voices.Count);
        Assert.True(device.Voices[0].Disposed);
        source.Stop();
        player.Update(host.Audio);
        Assert.True(device.Voices[1].Disposed);
        Assert.Equal(0, player.VoiceCount);
    }

    [Fact]
    public void A_looping_voice_that_runs_out_starts_again_and_a_plain_one_is_released()
    {
        source.Loop = true;
        source.Play();
        player.Update(host.Audio);
        var voice = device.Voices[0];
        // Imitates the clip running out. The next update must call Play on this same voice, which
        // takes Plays from 1 to 2.
        voice.IsPlaying = false;
        player.Update(host.Audio);
        Assert.Equal(2, voice.Plays);

        source.Loop = false;
        // This update runs while the voice is still playing, so the player sees the loop switched
        // off before the clip ends.
        player.Update(host.Audio);
        voice.IsPlaying = false;
        player.Update(host.Audio);
        Assert.True(voice.Disposed);
    }

    [Fact]
    public void Pause_keeps_the_voice_and_does_not_restart_a_loop()
    {
        source.Loop = true;
        source.Play();
        // Play and Pause both come before the first update, so the voice has to be created and
        // paused in one go.
        source.Pause();
        player.Update(host.Audio);
        var voice = device.Voices[0];
        Assert.True(voice.Paused);
        // A paused fake voice reports IsPlaying false, just like a finished one. Plays staying at
        // 1 shows that the player tells the two apart.
        player.Update(host.Audio);
        Assert.Equal(1, voice.Plays);
        source.UnPause();
        player.Update(host.Audio);
        Assert.False(voice.Paused);
    }

    [Fact]
    public void One_shots_get_their_own_voices_which_stop_with_the_source()
    {
        source.PlayOneShot(click, 0.5f);
        source.PlayOneShot(click);
        player.Update(host.Audio);
        Assert.Equal(2, device.Voices.Count);
        Assert.All(device.Voices, v => Assert.Same(click, v.Clip));
        // Play and Stop fall between two updates; the Stop must still reach the one-shots started
        // earlier.
        source.Play();
        source.Stop();
        player.Update(host.Audio);
        Assert.All(device.Voices, v => Assert.True(v.Disposed));
    }

    [Fact]
    public void Finished_one_shots_are_released()
    {
        source.PlayOneShot(click);
        player.Update(host.Audio);
        device.Voices[0].IsPlaying = false;
        player.Update(host.Audio);
        Assert.True(device.Voices[0].Disposed);
        Assert.Equal(0, player.VoiceCount);
    }

    [Fact]
    public void Master_volume_and_mute_reach_the_device()
    {
        host.Audio.MasterVolume = 0.25f;
        player.Update(host.Audio);
        Assert.Equal(0.25f, device.MasterVolume);
        host.Audio.Muted = true;
        player.Update(host.Audio);
        // Mute overrides the 0.25 set above.
        Assert.Equal(0f, device.MasterVolume);
    }
}
