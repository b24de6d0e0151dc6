namespace Stormgrow.Engine.Rendering;

/// <summary>A named clip bound to one animator's objects.</summary>
internal sealed record AnimatorState(string Name, AnimationClip Clip, Action<float>[] Samplers)
{
    public float Length => Clip.Length;
}
