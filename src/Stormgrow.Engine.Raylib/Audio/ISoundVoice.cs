namespace Stormgrow.Engine.Raylib.Audio;

/// <summary>One playing copy of a clip on the sound device.</summary>
internal interface ISoundVoice : IDisposable
{
    bool IsPlaying { get; }

    void Play();

    void Stop();

    void Pause();

    void Resume();

    void SetVolume(float volume);

    void SetPitch(float pitch);
}
