using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Match;

/// <summary>Makes the audio source next to it follow the music switch, at the volume it started with.</summary>
public sealed class SoundProxy : Behaviour
{
    private AudioSource? audioSource;
    private float musicValue = 1f;
    private bool listening;

    protected override void Start()
    {
        audioSource ??= GameObject.GetComponent<AudioSource>();
        if (audioSource == null) return;
        musicValue = audioSource.Volume;
        Send.RegisterMsg(SendType.OpenMusicChange, OnMusicChange);
        listening = true;
        Apply();
    }

    // A destroyed proxy must not stay on the bus.
    protected override void OnDestroy()
    {
        if (listening) Send.UnregisterMsg(SendType.OpenMusicChange, OnMusicChange);
        listening = false;
    }

    private void OnMusicChange(object[] args) => Apply();

    private void Apply()
    {
        if (audioSource.IsAlive()) audioSource.Volume = SettingsMgr.Instance.m_openMusic ? musicValue : 0f;
    }
}
