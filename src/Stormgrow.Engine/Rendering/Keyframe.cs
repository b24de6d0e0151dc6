namespace Stormgrow.Engine.Rendering;

/// <summary>A value at a time (seconds) on an animation track; values between keys are interpolated linearly.</summary>
public readonly record struct Keyframe<T>(float Time, T Value);
