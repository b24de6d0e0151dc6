namespace Stormgrow.Engine.Tweening;

/// <summary>A tween of one value (position, colour, a float field, a shake).</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(TweenEngine engine, float duration) : base(engine) => this.duration = Math.Max(0f, duration);

    /// <summary>Whether the end value is an offset from the value the tween starts at.</summary>
    public bool IsRelative { get; internal set; }
}
