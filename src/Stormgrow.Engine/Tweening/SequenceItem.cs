namespace Stormgrow.Engine.Tweening;

/// <summary>A tween or a callback placed on a sequence's timeline.</summary>
internal readonly record struct SequenceItem(float Start, Tween? Tween, Action? Callback, int Order)
{
    public float End => Tween == null ? Start : Start + Tween.FullDuration;
}
