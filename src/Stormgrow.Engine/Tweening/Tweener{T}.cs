using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Tweening;

/// <summary>Drives a value of type <typeparamref name="T"/> through a getter and a setter.</summary>
public sealed class Tweener<T> : Tweener where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly ITweenMath<T> math;
    private T startValue;
    private T endValue;
    // The end as given; a relative end becomes absolute in endValue when the tween starts.
    private T endSetting;
    private T change;
    private bool fromSet;

    internal Tweener(TweenEngine engine, Func<T> getter, Action<T> setter, T endValue, float duration, ITweenMath<T> math)
        : base(engine, duration)
    {
        this.getter = getter ?? throw new ArgumentNullException(nameof(getter));
        this.setter = setter ?? throw new ArgumentNullException(nameof(setter));
        this.math = math ?? throw new ArgumentNullException(nameof(math));
        this.endValue = endValue;
        endSetting = endValue;
    }

    public T StartValue => startValue;

    public T EndValue => endValue;

    /// <summary>Plays from the end value to the current one instead, jumping to the end value at once.</summary>
    public Tweener<T> From(bool isRelative = false)
    {
        if (!CanChangeValues()) return this;
        T current = getter();
        return FromCore(isRelative ? math.Add(current, endValue) : endValue, current, true);
    }

    /// <summary>Plays from <paramref name="fromValue"/> to the current value.</summary>
    public Tweener<T> From(T fromValue, bool setImmediately = true, bool isRelative = false)
    {
        if (!CanChangeValues()) return this;
        T current = getter();
        return FromCore(isRelative ? math.Add(current, fromValue) : fromValue, current, setImmediately);
    }

    private Tweener<T> FromCore(T from, T to, bool setImmediately)
    {
        startValue = from;
        endValue = to;
        fromSet = true;
        IsRelative = false;
        if (setImmediately) setter(from);
        return this;
    }

    /// <summary>
    /// A new end (and, when <paramref name="duration"/> is not negative, a new length) for a kept
    /// tween: the start is taken again from the getter when it next starts. Meant to be followed by
    /// <see cref="Tweener.Restart"/>.
    /// </summary>
    public Tweener<T> ChangeEndValue(T endValue, float duration = -1f)
    {
        this.endValue = endValue;
        endSetting = endValue;
        fromSet = false;
        SetDuration(duration);
        return this;
    }

    /// <summary>
    /// Fixed start and end values (and, when <paramref name="duration"/> is not negative, a new
    /// length). A tween that is playing goes on from where it is in time toward the new values.
    /// </summary>
    public Tweener<T> ChangeValues(T startValue, T endValue, float duration = -1f)
    {
        this.startValue = startValue;
        this.endValue = endValue;
        endSetting = endValue;
        fromSet = true;
        IsRelative = false;
        SetDuration(duration);
        change = math.Difference(startValue, endValue);
        return this;
    }

    private void SetDuration(float value)
    {
        if (value >= 0f) duration = value;
    }

    private protected override void OnRestart()
    {
        if (!fromSet) endValue = endSetting;
    }

    private bool CanChangeValues()
    {
        if (!started && !killed) return true;
        Log.Warning("From() must be set before the tween starts");
        return false;
    }

    internal override void Startup()
    {
        if (!fromSet)
        {
            startValue = getter();
            endValue = IsRelative ? math.Add(startValue, endSetting) : endSetting;
        }
        change = math.Difference(startValue, endValue);
    }

    internal override void ApplyAt(float time, int loopIndex)
    {
        float k = duration > 0f ? Easing.Evaluate(ease, time / duration, easeParameter, easePeriod) : 1f;
        if (loopType == LoopType.Incremental && loopIndex > 0)
        {
            T offset = math.Repeat(change, loopIndex);
            setter(math.Lerp(math.Add(startValue, offset), math.Add(endValue, offset), k));
            return;
        }
        setter(math.Lerp(startValue, endValue, k));
    }
}
