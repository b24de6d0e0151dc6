namespace Stormgrow.Engine.Raylib.Audio;

/// <summary>
/// Sound through raylib. With --mute no device is opened; when none can be opened the game runs
/// silent after one warning. Either way the engine's audio model keeps working.
/// </summary>
internal sealed class RaylibAudio : IDisposable
{
    public const string NoDeviceWarning = "no audio device could be opened; the game runs silent";

    private readonly EngineHost host;
    private readonly RaylibSoundDevice? device;
    private readonly AudioPlayer? player;

    public RaylibAudio(EngineHost host, bool mute)
    {
        this.host = host;
        if (mute)
        {
            host.Audio.Muted = true;
            return;
        }
        device = RaylibSoundDevice.Open();
        if (device == null)
        {
            host.Log.Warning(NoDeviceWarning);
            return;
        }
        player = new AudioPlayer(device);
        host.Audio.IsDeviceAvailable = true;
    }

    /// <summary>Once per frame after the engine stepped.</summary>
    public void Update() => player?.Update(host.Audio);

    public void Dispose()
    {
        if (device == null) return;
        host.Audio.IsDeviceAvailable = false;
        player?.Dispose();
        device.Dispose();
    }
}
