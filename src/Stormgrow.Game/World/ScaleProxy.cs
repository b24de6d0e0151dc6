using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Game.World;

/// <summary>Pops its object in when enabled: invisible for a while, then overshoots and settles at full size.</summary>
public sealed class ScaleProxy : Behaviour
{
    private const float scale = 1.2f;
    private const float delayTime = 1.2f;
    private const float Time = 1f;
    private Tween? tween;

    protected override void OnEnable()
    {
        tween?.Kill();
        Transform.LocalScale = Vector3.Zero;
        tween = Transform.DOScale(scale, Time / 2f).SetDelay(delayTime).OnComplete(() =>
            tween = Transform.DOScale(1f, Time / 2f));
    }

    protected override void OnDisable()
    {
        tween?.Kill();
        tween = null;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="time"/> seconds of the tween clock.</summary>
    public static Tween Timer(float time, Action action) =>
        DOVirtual.Float(0f, 1f, time, static _ => { }).OnComplete(action);
}
