using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Tweening;

/// <summary>
/// Advances every running tween once per frame. Scaled tweens move by the game's scaled delta times
/// <see cref="TimeScale"/>; unscaled tweens move by the raw frame time and ignore both scales.
/// </summary>
public sealed partial class TweenEngine
{
    private readonly List<Tween> tweens = new();
    private float timeScale = 1f;
    private int removals;

    internal TweenEngine(EngineHost host) => _ = host;

    /// <summary>Global tween time scale, independent of the game time scale.</summary>
    public float TimeScale
    {
        get => timeScale;
        // An endless tween would loop without end on an infinite step.
        set => timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Draws shake paths; replace it with a seeded one for repeatable shakes.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Tweens playing on their own (not inside a sequence) and not killed.</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (IsRoot(tweens[i])) n++;
            return n;
        }
    }

    public Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(this, getter, setter, endValue, duration, FloatTweenMath.Instance);

    public Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, Vector2TweenMath.Instance);

    public Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(this, getter, setter, endValue, duration, Vector3TweenMath.Instance);

    public Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(this, getter, setter, endValue, duration, QuaternionTweenMath.Instance);

    public Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(this, getter, setter, endValue, duration, ColorTweenMath.Instance);

    /// <summary>A tween of any value type, given the arithmetic for it.</summary>
    public Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenMath<T> math) where T : struct =>
        new(this, getter, setter, endValue, duration, math);

    public Sequence Sequence() => new(this);

    internal void Add(Tween tween)
    {
        tweens.Add(tween);
        tween.listed = true;
    }

    /// <summary>A restarted tween plays again; one still in the list (killed this frame) is not added twice.</summary>
    internal void Relist(Tween tween)
    {
        if (!tween.listed) Add(tween);
    }

    internal void NoteRemoval() => removals++;

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
        float scaled = deltaTime * timeScale;
        // Tweens made by callbacks during this pass start next frame.
        int count = tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (!IsRoot(tween)) continue;
            if (tween.TargetGone)
            {
                tween.KillCore();
                continue;
            }
            try
            {
                tween.Tick(tween.unscaled ? unscaledDeltaTime : scaled);
            }
            catch (Exception e)
            {
                Log.Error($"{e.GetType().Name} while playing a tween of {tween.Target ?? tween.Id ?? "no target"}: {e.Message}");
                tween.KillCore();
            }
        }
        Compact();
    }

    private static bool IsRoot(Tween tween) => !tween.killed && tween.Parent == null;

    // Stable, so tweens keep playing in the order they were made.
    private void Compact()
    {
        if (removals == 0) return;
        int w = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (IsRoot(t)) tweens[w++] = t;
            else t.listed = false;
        }
        tweens.RemoveRange(w, tweens.Count - w);
        removals = 0;
    }
}
