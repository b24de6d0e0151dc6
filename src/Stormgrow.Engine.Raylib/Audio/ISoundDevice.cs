using Stormgrow.Engine.Audio;

namespace Stormgrow.Engine.Raylib.Audio;

/// <summary>What the audio player needs of a sound device; raylib's in the app, a recording fake in tests.</summary>
internal interface ISoundDevice : IDisposable
{
    /// <summary>A new voice for the clip; the clip's samples are uploaded once and shared by its voices.</summary>
    ISoundVoice CreateVoice(AudioClip clip);

    void SetMasterVolume(float volume);
}
