/*
 * Turns queued audio requests into voices on the sound device. Update, meant to run once a frame,
 * drains the queue, applies each request in order and then sweeps voices that have run out. Clip
 * voices are kept by source, at most one each, while one-shots sit in a list and may overlap. This
 * class owns the voices it creates and disposes them when they are replaced, stopped or finished,
 * or when it is disposed itself.
 */
using Stormgrow.Engine.Audio;

namespace Stormgrow.Engine.Raylib.Audio;

/// <summary>
/// Makes the engine's audio requests heard: one voice per source for its clip, a voice per one-shot,
/// loops restarted when their voice runs out. Requests are applied in the order they were made.
/// </summary>
internal sealed class AudioPlayer : IDisposable
{
    private readonly ISoundDevice device;
    private readonly Dictionary<AudioSource, SourceVoice> voices = new();
    /// <summary>
    /// Source is null for a one-shot requested without one; such a voice cannot be ended by a Stop
    /// request.
    /// </summary>
    private readonly List<(AudioSource? Source, ISoundVoice Voice)> oneShots = new();
    private readonly List<AudioRequest> requests = new();
    private readonly List<AudioSource> finished = new();

    public AudioPlayer(ISoundDevice device) => this.device = device;

    /// <summary>Voices alive now (sources' clips and one-shots still sounding).</summary>
    public int VoiceCount => voices.Count + oneShots.Count;

    /// <summary>Once per frame, after the engine stepped.</summary>
    public void Update(AudioSystem audio)
    {
        requests.Clear();
        audio.DrainRequests(requests);
        foreach (var r in requests) Apply(r);
        Sweep();
    }

    private void Apply(in AudioRequest r)
    {
        // A request that lacks the source or clip its case needs, or whose source has no voice to
        // change, matches no case and is dropped.
        switch (r.Kind)
        {
            case AudioRequestKind.MasterVolume:
                device.SetMasterVolume(r.Volume);
                break;
            case AudioRequestKind.Play when r.Source != null && r.Clip != null:
                // The old voice goes first; overwriting its entry would leave it undisposed.
                Release(r.Source);
                var voice = device.CreateVoice(r.Clip);
                // Volume and pitch are set before Play so the sound does not start with the
                // device's defaults.
                voice.SetVolume(r.Volume);
                voice.SetPitch(r.Pitch);
                voice.Play();
                voices[r.Source] = new SourceVoice(voice, r.Loop);
                break;
            case AudioRequestKind.Stop when r.Source != null:
                Release(r.Source);
                // Stop also ends the one-shots this source began. Walking backwards lets RemoveAt
                // shift later entries without skipping any.
                for (int i = oneShots.Count - 1; i >= 0; i--)
                {
                    if (oneShots[i].Source != r.Source) continue;
                    oneShots[i].Voice.Dispose();
                    oneShots.RemoveAt(i);
                }
                break;
            case AudioRequestKind.Pause when r.Source != null && voices.TryGetValue(r.Source, out var paused):
                paused.Voice.Pause();
                // Without this flag, Sweep would take the silent voice for a finished one and
                // restart or release it.
                paused.Paused = true;
                break;
            case AudioRequestKind.UnPause when r.Source != null && voices.TryGetValue(r.Source, out var resumed):
                resumed.Voice.Resume();
                resumed.Paused = false;
                break;
            case AudioRequestKind.Settings when r.Source != null && voices.TryGetValue(r.Source, out var changed):
                changed.Voice.SetVolume(r.Volume);
                changed.Voice.SetPitch(r.Pitch);
                // A changed loop flag takes effect in Sweep, when the voice next runs out.
                // One-shots already sounding keep their volume and pitch.
                changed.Loop = r.Loop;
                break;
            case AudioRequestKind.OneShot when r.Clip != null:
                var shot = device.CreateVoice(r.Clip);
                shot.SetVolume(r.Volume);
                shot.SetPitch(r.Pitch);
                shot.Play();
                oneShots.Add((r.Source, shot));
                break;
        }
    }

    // Looping voices that ran out start again; finished one-shots and clips give their voice back.
    private void Sweep()
    {
        finished.Clear();
        foreach (var (source, v) in voices)
        {
            if (v.Paused || v.Voice.IsPlaying) continue;
            if (v.Loop) v.Voice.Play();
            else finished.Add(source);
        }
        foreach (var source in finished) Release(source);
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            if (oneShots[i].Voice.IsPlaying) continue;
            oneShots[i].Voice.Dispose();
            oneShots.RemoveAt(i);
        }
    }

    private void Release(AudioSource source)
    {
        // Does nothing for a source without a voice, so Play and Stop can call it unconditionally.
        if (!voices.Remove(source, out var v)) return;
        v.Voice.Stop();
        v.Voice.Dispose();
    }

    public void Dispose()
    {
        // Only the voices are disposed; the device was passed in and is left to its owner.
        foreach (var v in voices.Values) v.Voice.Dispose();
        foreach (var (_, voice) in oneShots) voice.Dispose();
        voices.Clear();
        oneShots.Clear();
    }

    /// <summary>
    /// Must stay a reference type: Apply changes Paused and Loop on the object from TryGetValue,
    /// and a struct would be changed only as a copy.
    /// </summary>
    private sealed class SourceVoice(ISoundVoice voice, bool loop)
    {
        public ISoundVoice Voice { get; } = voice;

        public bool Loop { get; set; } = loop;

        public bool Paused { get; set; }
    }
}
