/*
 * Plays the animated part of opening and closing a window, chosen by the window's settings. Each
 * play method first kills what is running, then starts a tween whose completion calls OnOpen or
 * OnClose; types without a tween make that call at once. The main tween carries the callback,
 * while a fade beside it has none, so the end is reported once.
 */
using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Game.UI;

public abstract partial class BaseWindow
{
    // Window tweens run on unscaled time so they play while the game is paused, with the default ease.
    private void PlayOpenAnimation()
    {
        KillTween();
        var info = windowInfo;
        float time = info.animTime;
        switch (info.openAnimType)
        {
            case OpenAnimType.Position:
                Transform.LocalPosition = info.defaultPos;
                Track(Transform.DOLocalMove(info.openPos, time), OnOpen);
                break;
            case OpenAnimType.Scale:
                Transform.LocalScale = Vector3.Zero;
                Track(Transform.DOScale(1f, time), OnOpen);
                break;
            case OpenAnimType.Alpha:
                SetAlpha(0f);
                Track(FadeTo(1f, time), OnOpen);
                break;
            case OpenAnimType.ScaleAndAlpha:
                SetAlpha(0f);
                Transform.LocalScale = Vector3.Zero;
                Side(FadeTo(1f, time));
                Track(Transform.DOScale(1f, time), OnOpen);
                break;
            case OpenAnimType.Custom:
                Log.Error("未实现");
                // Still finishes the opening. Here, as in the default case, OnOpen runs inside
                // DoOpen, before the mask is added.
                OnOpen();
                break;
            default:
                OnOpen();
                break;
        }
    }

    private void PlayCloseAnimation()
    {
        KillTween();
        var info = windowInfo;
        float time = info.animTime;
        switch (info.closeAnimType)
        {
            case OpenAnimType.Position:
                Transform.LocalPosition = info.openPos;
                Track(Transform.DOLocalMove(info.defaultPos, time), OnClose);
                break;
            case OpenAnimType.Scale:
                // No start value is set, so closing during an opening shrinks the window from the
                // size it has reached.
                Track(Transform.DOScale(0f, time), OnClose);
                break;
            case OpenAnimType.Alpha:
                Track(FadeTo(0f, time), OnClose);
                break;
            case OpenAnimType.ScaleAndAlpha:
                Side(FadeTo(0f, time));
                Track(Transform.DOScale(0f, time), OnClose);
                break;
            case OpenAnimType.Custom:
                Log.Error("未实现");
                // The base OnClose releases the mask and deactivates the window; without this call
                // it would stay on screen.
                OnClose();
                break;
            default:
                OnClose();
                break;
        }
    }

    /// <summary>
    /// Without a canvas group the getter reads 1 and the setter does nothing.
    /// </summary>
    private Tween FadeTo(float alpha, float time) =>
        Tweens.To(() => canvasGroup?.Alpha ?? 1f, SetAlpha, alpha, time);

    private void SetAlpha(float alpha)
    {
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
    }

    // The tween that ends the animation is kept in tweener; the alpha half of ScaleAndAlpha runs beside it.
    private Tween? sideTween;

    private void Track(Tween tween, Action done)
    {
        tweener = tween.SetUpdate(true).SetTarget(this).OnComplete(() =>
        {
            // The handles are cleared before the callback, so an animation that the callback
            // starts keeps its own handles.
            tweener = null;
            sideTween = null;
            done();
        });
    }

    private void Side(Tween tween) => sideTween = tween.SetUpdate(true).SetTarget(this);

    private void KillTween()
    {
        tweener?.Kill();
        tweener = null;
        sideTween?.Kill();
        sideTween = null;
    }
}
