using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one timeline. Children are placed before the sequence starts; after that
/// the sequence alone controls them. A child's own delay shifts where it is placed. The sequence's
/// own timeline runs linearly (its children keep their eases); Incremental loops play as Restart.
/// </summary>
public sealed partial class Sequence : Tween
{
    private readonly List<SequenceItem> items = new();
    private float lastTime = -1f;
    private int lastLoop;
    private float lastInsertAt;

    internal Sequence(TweenEngine engine) : base(engine) => ease = Ease.Linear;

    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Plays together with the tween added last.</summary>
    public Sequence Join(Tween tween) => Place(lastInsertAt, tween);

    public Sequence Insert(float atTime, Tween tween) => Place(Math.Max(0f, atTime), tween);

    /// <summary>Puts a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanPlace(tween)) return this;
        Shift(tween.delay + tween.FullDuration);
        return Place(0f, tween);
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanEdit()) duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (CanEdit()) Shift(Math.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!CanEdit()) return this;
        atTime = Math.Max(0f, atTime);
        items.Add(new SequenceItem(atTime, null, callback, items.Count));
        duration = Math.Max(duration, atTime);
        return this;
    }

    private Sequence Place(float at, Tween tween)
    {
        if (!CanPlace(tween)) return this;
        if (tween.loops < 0)
        {
            Log.Warning("An endless tween inside a sequence plays one loop");
            tween.loops = 1;
        }
        tween.Parent = this;
        Engine.NoteRemoval();
        float start = at + tween.delay;
        items.Add(new SequenceItem(start, tween, null, items.Count));
        lastInsertAt = at;
        duration = Math.Max(duration, start + tween.FullDuration);
        return this;
    }

    private bool CanPlace(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!CanEdit()) return false;
        if (tween == this || tween.killed || tween.started || tween.Parent != null || tween.Engine != Engine)
        {
            Log.Error("Only a fresh tween of the same engine that is in no other sequence can join a sequence");
            return false;
        }
        return true;
    }

    private bool CanEdit()
    {
        if (!started && !killed) return true;
        Log.Error("A sequence cannot change once it has started");
        return false;
    }

    private void Shift(float by)
    {
        for (int i = 0; i < items.Count; i++) items[i] = items[i] with { Start = items[i].Start + by };
        lastInsertAt += by;
        duration += by;
    }
}
