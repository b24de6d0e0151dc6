using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Rendering;

/// <summary>A track of any value type, as the animator sees it.</summary>
internal interface IAnimationTrack
{
    float EndTime { get; }

    /// <summary>A sampler that writes the track's value at a time into the target under <paramref name="root"/>, or null without one.</summary>
    Action<float>? Bind(Transform root);
}
