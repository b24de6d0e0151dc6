using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Match;

/// <summary>
/// Plays named one-shot sounds on its "soundGo" source, at most one start per name every
/// <see cref="playCD"/> seconds of game time, and owns the looping music on "musicBg". The settings
/// drive both sources' volumes through their switches.
/// </summary>
public sealed class SoundMgr : SingletonComponent<SoundMgr>
{
    public const float playCD = 0.1f;

    public AudioSource? bgSource { get; private set; }
    public AudioSource? soundSource { get; private set; }

    /// <summary>Sound name → game time it was last started.</summary>
    public readonly Dictionary<string, float> playRecord = new(StringComparer.Ordinal);

    protected override void Awake()
    {
        if (!KeepAsInstance()) return;
        bgSource = AddSource("musicBg");
        bgSource.Loop = true;
        bgSource.Clip = LoadClip(SoundCatalog.Music);
        soundSource = AddSource("soundGo");
        SettingsMgr.Instance.AttachAudio(bgSource, soundSource);
        GameSound.Player = PlaySound;
    }

    protected override void OnDestroy()
    {
        if (GameSound.Player == (Action<string, float>)PlaySound) GameSound.Player = null;
    }

    public void PlaySound(string name, float volume)
    {
        float now = Host.Time.Time;
        if (playRecord.TryGetValue(name, out float last) && now - last < playCD) return;
        playRecord[name] = now;
        var clip = LoadClip(name);
        if (clip == null || !soundSource.IsAlive()) return;
        soundSource.PlayOneShot(clip, SettingsMgr.Instance.OpenSound ? volume : 0f);
    }

    public void StopMusic()
    {
        if (bgSource.IsAlive()) bgSource.Stop();
    }

    /// <summary>Starts the music again if it was stopped; the music switch has set its volume.</summary>
    public void ResumeMusic()
    {
        if (bgSource.IsAlive() && !bgSource.IsPlaying) bgSource.Play();
    }

    private static AudioClip? LoadClip(string name)
    {
        string? recipe = SoundCatalog.RecipeOf(name);
        if (recipe == null)
        {
            Log.Error("SoundMgr: no sound named " + name);
            return null;
        }
        return LocalAssetMgr.Instance.Load_Music(recipe);
    }

    private AudioSource AddSource(string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        return source;
    }
}
