using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.Core;

public sealed partial class ToolMgr
{
    /// <summary>Calls the action once after the delay of game time; kill the tween to cancel.</summary>
    public Tween Timer(float delay, Action action) => DOVirtual.DelayedCall(delay, action, ignoreTimeScale: false);

    /// <summary>Counts from start to target over the duration (flash ease), showing "mm:ss" after every step; then the action.</summary>
    public Tween Timer_Time(float start, float target, float duration, Text? label, Action? action)
    {
        float value = start;
        if (label.IsAlive()) label.Content = GetTimeDesc(value);
        return Tweens.To(() => value, v => value = v, target, duration)
            .SetEase(Ease.Flash)
            .OnUpdate(() =>
            {
                if (label.IsAlive()) label.Content = GetTimeDesc(value);
            })
            .OnComplete(action);
    }

    /// <summary>A scale pulse: to s × (1 + k) in 0.1 s, then back to s in 0.1 s (game time, default ease).</summary>
    public Tween Spring(Transform t, float s, float k)
    {
        var sequence = Tweens.Sequence();
        sequence.Append(t.DOScale(s * (1f + k), 0.1f));
        sequence.Append(t.DOScale(s, 0.1f));
        return sequence;
    }
}
