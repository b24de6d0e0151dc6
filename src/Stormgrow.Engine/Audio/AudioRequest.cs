namespace Stormgrow.Engine.Audio;

/// <summary>
/// One thing the backend must do, with the values as they were when it was asked. Volume is the
/// source's own volume after its mute (and, for one-shots, the volume scale); the backend multiplies
/// it by the latest master volume.
/// </summary>
public readonly record struct AudioRequest(
    AudioRequestKind Kind,
    AudioSource? Source,
    AudioClip? Clip,
    float Volume,
    float Pitch,
    bool Loop,
    float Time);
