/*
 * Fades the frost image in or out with a tween and starts or stops the snow particles alongside;
 * Awake looks up both children, and either may be missing.
 */
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.World;

/// <summary>The frost over the screen edges while the Freeze prop holds the clock.</summary>
public sealed class EdgeIceProxy : Behaviour
{
    public const float FadeTime = 1f;

    private Image? imgBg;
    private ParticleSystem? iceFx;
    private Tween? tween;

    protected override void Awake()
    {
        imgBg = Transform.Find("Img")?.GetComponent<Image>();
        iceFx = Transform.Find("FXSnow")?.GetComponent<ParticleSystem>();
    }

    /// <summary>Clear frost, no snow.</summary>
    public void InitFreeze()
    {
        // A fade still running would write its own alpha over the zero set below.
        tween?.Kill();
        tween = null;
        if (imgBg != null) imgBg.Color = new Color(1f, 1f, 1f, 0f);
        iceFx?.Stop(clear: true);
    }

    public void SetFreeze(bool isFreeze)
    {
        if (isFreeze) iceFx?.Play();
        else iceFx?.Stop();
        if (imgBg == null) return;
        var image = imgBg;
        tween?.Kill();
        // Starting from the current alpha avoids a jump: a thaw begun at 0.4 fades from 0.4 to 0
        // over the full second.
        tween = Tweens.To(() => image.Color.A, a => image.Color = image.Color with { A = a }, isFreeze ? 1f : 0f, FadeTime);
    }
}
