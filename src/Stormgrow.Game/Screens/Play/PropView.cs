using System.Globalization;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// One in-match power-up button: its count or free badge, the lock below its unlock level, the
/// draining fill of a running effect and the pointing hand of a hint.
/// </summary>
public sealed class PropView
{
    /// <summary>The button animation while an effect runs, and its rest pose.</summary>
    public const string RunState = "Run";
    public const string IdleState = "Idle";

    public readonly Transform tran;
    public readonly PropType propType;
    public readonly Text? txtCount;
    public readonly GameObject? numGo;
    public readonly GameObject? freeGo;
    public readonly Button? btnClick;
    public readonly GameObject? unlockGo;
    public readonly GameObject? lockGo;
    public readonly Text? txtUnlockLevel;
    public readonly Image? imgFill;
    public readonly GameObject? guideGo;
    public readonly Animator? animation;
    public PropInfo? info { get; private set; }
    private Tween? tween;

    public PropView(Transform button, PropType type)
    {
        tran = button;
        propType = type;
        var go = button.GameObject;
        txtCount = Util.GetChildControl<Text>(go, "BG/BG/tet");
        numGo = button.Find("BG/BG")?.GameObject;
        freeGo = button.Find("BG/Free")?.GameObject;
        btnClick = Util.GetChildControl<Button>(go, "BG");
        unlockGo = button.Find("BG")?.GameObject;
        lockGo = button.Find("NoUnlock")?.GameObject;
        txtUnlockLevel = Util.GetChildControl<Text>(go, "NoUnlock/tet");
        imgFill = Util.GetChildControl<Image>(go, "BG/Progress");
        guideGo = button.Find("BG/Guide")?.GameObject;
        animation = Util.GetChildControl<Animator>(go, "BG/Image");
        btnClick?.OnClick.AddListener(OnClick);
    }

    public bool IsRunning => info is { UsePropping: true };

    public void SetData(PropInfo propInfo)
    {
        info = propInfo;
        RefreshCount();
        Util.SetText(txtUnlockLevel, "LV{0}", propInfo.refProp.UnlockLevel);
        SetFill(0f);
    }

    /// <summary>The state at the start of a match: no drain, lock by level, free badge or count, the hand on a free Magnet or Compass.</summary>
    public void InitView()
    {
        tween?.Kill();
        tween = null;
        SetFill(0f);
        StopAnimation();
        RefreshCount();
        if (info == null) return;
        bool unlocked = info.IsUnlock;
        lockGo?.SetActive(!unlocked);
        unlockGo?.SetActive(unlocked);
        bool free = info.IsFreeUse;
        guideGo?.SetActive(free && propType is PropType.Magnet or PropType.Compass);
        numGo?.SetActive(!free);
        freeGo?.SetActive(free);
    }

    public void RefreshCount()
    {
        if (info != null && txtCount != null) txtCount.Content = info.Prop.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// With none left the shop opens (unless the effect runs); otherwise the power-up is used unless it
    /// already runs, and the fill drains over its duration.
    /// </summary>
    public void OnClick()
    {
        if (info == null) return;
        if (info.Prop <= 0)
        {
            if (info.UsePropping) return;
            GameSound.Play(SoundCatalog.ButtonClick, 1f);
            PlayLinks.OpenPropShop(propType);
            return;
        }
        if (info.UsePropping) return;
        GameSound.Play(SoundCatalog.ButtonClick, 1f);
        info.UseProp(info.IsFreeUse);
        RefreshCount();
        tween?.Kill();
        SetFill(1f);
        animation?.Play(RunState);
        tween = Tweens.To(() => imgFill?.FillAmount ?? 0f, SetFill, 0f, info.effectTime).SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                tween = null;
                StopAnimation();
            });
        ToolMgr.Instance.Spring(tran, 1f, 0.2f);
        guideGo?.SetActive(false);
        numGo?.SetActive(true);
        freeGo?.SetActive(false);
    }

    /// <summary>The pointing hand of a hint, shown only on an unlocked power-up that is not running.</summary>
    public void ShowGuide()
    {
        if (info == null || info.UsePropping || !info.IsUnlock) return;
        guideGo?.SetActive(true);
    }

    public void CancelShowGuide() => guideGo?.SetActive(false);

    private void SetFill(float amount)
    {
        if (imgFill != null) imgFill.FillAmount = amount;
    }

    private void StopAnimation()
    {
        if (animation != null && animation.HasState(IdleState)) animation.Play(IdleState);
    }
}
