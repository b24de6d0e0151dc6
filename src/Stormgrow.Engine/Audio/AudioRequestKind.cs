namespace Stormgrow.Engine.Audio;

public enum AudioRequestKind
{
    /// <summary>Start the source's clip from <see cref="AudioRequest.Time"/> with the request's settings.</summary>
    Play,

    /// <summary>Stop the source, its one-shots included.</summary>
    Stop,

    Pause,

    UnPause,

    /// <summary>Play <see cref="AudioRequest.Clip"/> once over whatever the source plays.</summary>
    OneShot,

    /// <summary>Volume, pitch or loop of a playing or paused source changed.</summary>
    Settings,

    /// <summary>The global volume changed (<see cref="AudioRequest.Volume"/>, 0 when muted); no source.</summary>
    MasterVolume,
}
