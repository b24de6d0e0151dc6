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

    protected override void Start()
    {
        audioSource ??= GameObject.GetComponent<AudioSource>();
        if (audioSource == null) return;
        musicValue = audioSource.Volume;
        // A destroyed proxy must not stay on the bus.
        UntilDestroyed.Listen(Messages.OpenMusicChange, Apply);
        Apply();
    }

    private void Apply()
    {
        if (audioSource.IsAlive()) audioSource.Volume = SettingsMgr.Instance.m_openMusic ? musicValue : 0f;
    }
}
