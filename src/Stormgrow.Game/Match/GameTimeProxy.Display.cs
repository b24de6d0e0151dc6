using System.Collections;
using System.Globalization;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Match;

// The time text, the low-time flash, extensions and the frozen look.
public sealed partial class GameTimeProxy
{
    public const float FlashStep = 0.5f;
    public const float CountUpSeconds = 1f;
    public const float IceFlightSeconds = 0.5f;

    private int shownWhole = -1;
    private string? shownTime;

    /// <summary>Shows the time; at half the match and 30 s or less it flashes and, once a match, points at the freeze power-up.</summary>
    public void UpdateUI()
    {
        if (currentTime > totalTime * 0.5f || currentTime > 30f)
        {
            StopFlash();
        }
        else
        {
            if (!tipProp)
            {
                tipProp = true;
                Send.Msg(Messages.ShowGuide, PropType.Freeze);
            }
            StartFlash();
        }
        if (!txtTime.IsAlive()) return;
        // The text changes once a second: a new string only then, not every frame of the countdown.
        int whole = currentTime > 0f ? (int)currentTime : 0;
        if (whole == shownWhole && ReferenceEquals(txtTime.Content, shownTime)) return;
        shownWhole = whole;
        shownTime = ToolMgr.Instance.GetTimeDesc(currentTime);
        txtTime.Content = shownTime;
    }

    /// <summary>Adds seconds: a green count-up over 1 s; unless <paramref name="isStart"/> the clock then runs on by itself.</summary>
    public void AddTime(float seconds, bool isStart)
    {
        if (txtAddTime.IsAlive()) txtAddTime.Content = string.Format(CultureInfo.InvariantCulture, "+ {0}S", seconds);
        ToolMgr.Instance.Spring(Transform, 1f, 0.2f);
        float from = currentTime;
        currentTime += seconds;
        StopRoutine(countdownCoroutine);
        countdownCoroutine = null;
        if (addTimeAnim.IsAlive()) addTimeAnim.Play(AddTimeState);
        if (txtTime.IsAlive()) txtTime.Color = GreenColor;
        countUp?.Kill();
        countUp = ToolMgr.Instance.Timer_Time(from, currentTime, CountUpSeconds, txtTime, () =>
        {
            countUp = null;
            if (!isStart)
            {
                // Bought time runs on by itself, touched or not.
                WaitsForFirstTouch = false;
                ResumeCountdown();
            }
            UpdateUI();
            if (txtTime.IsAlive()) txtTime.Color = Color.White;
        });
    }

    /// <summary>
    /// The freeze power-up's look: the ice icon flies from <paramref name="start"/> to the clock, which
    /// turns icy and shakes. It also holds the clock until the freeze ends.
    /// </summary>
    public void SetFreeze(bool on, Transform? start)
    {
        if (on)
        {
            isFrozen = true;
            StopRoutine(countdownCoroutine);
            countdownCoroutine = null;
            FlyIceIcon(start);
            return;
        }
        bool wasFrozen = isFrozen;
        isFrozen = false;
        EndFreezeLook();
        UpdateUI();
        if (wasFrozen && !isPaused) ResumeCountdown();
    }

    private void FlyIceIcon(Transform? start)
    {
        if (!iceIconTran.IsAlive() || !imgBg.IsAlive())
        {
            SetBackground(IceBackground);
            return;
        }
        var icon = iceIconTran;
        Tweens.Kill(icon);
        if (start.IsAlive()) icon.Position = start.Position;
        icon.GameObject.SetActive(true);
        icon.DOMove(imgBg.Transform.Position, IceFlightSeconds).SetEase(Ease.Linear).OnComplete(() =>
        {
            SetBackground(IceBackground);
            Transform.DOShakePosition(0.5f, 10f, 10, 90f, false, true);
            icon.GameObject.SetActive(false);
        });
    }

    public const string IceBackground = "TimeBGIce";
    public const string PlainBackground = "TimeBG";

    private void EndFreezeLook()
    {
        if (iceIconTran.IsAlive())
        {
            Tweens.Kill(iceIconTran);
            iceIconTran.GameObject.SetActive(false);
        }
        SetBackground(PlainBackground);
    }

    private void SetBackground(string sprite)
    {
        if (!imgBg.IsAlive()) return;
        imgBg.Sprite = LocalAssetMgr.Instance.Load_UISprite(SpriteNames.Pack, SpriteNames.ToAtlas(sprite));
    }

    private void StartFlash()
    {
        if (isFlashing) return;
        isFlashing = true;
        flashCoroutine = StartRoutine(Flash());
    }

    private void StopFlash()
    {
        if (isFlashing)
        {
            StopRoutine(flashCoroutine);
            flashCoroutine = null;
            isFlashing = false;
        }
        if (txtTime.IsAlive() && countUp == null) txtTime.Color = Color.White;
    }

    private IEnumerator Flash()
    {
        while (true)
        {
            if (txtTime.IsAlive()) txtTime.Color = Color.White;
            yield return new WaitForSeconds(FlashStep);
            if (txtTime.IsAlive()) txtTime.Color = dangerColor;
            yield return new WaitForSeconds(FlashStep);
        }
    }
}
