using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Screens.Play;

// The touch area that steers, and the pause button.
public sealed partial class PlayGameWindow
{
    /// <summary>A touch: the stick jumps under it, the player is told, and the first touch starts the clock.</summary>
    public void OnPointerDown(PointerEventData eventData) => PressStick(eventData.Position);

    /// <summary>A touch at a screen point (pixels, origin bottom-left), as a pointer press sends it.</summary>
    public void PressStick(Vector2 screenPos)
    {
        if (joystickProxy != null)
        {
            ctrlDir = joystickProxy.CtrlDown(screenPos);
            // The joystick shows itself where it is touched; on the first levels it stays out of sight.
            if (!ShowsStick) joystickProxy.SetActive(false);
        }
        IsDrag = true;
        Send.Msg(Messages.CtrlDown, ctrlDir);
        OnSteeringStarted();
    }

    // A touch or a key press: the clock starts with the first one, the guide gives way to the hint.
    private void OnSteeringStarted()
    {
        gameTimeProxy?.StartMove();
        if (guideGo.IsAlive() && guideGo.ActiveSelf) ShowTaskTip();
        guideGo?.SetActive(false);
    }

    public void OnDrag(PointerEventData eventData) => DragStick(eventData.Position);

    /// <summary>The held touch moved to a screen point; ignored without a touch down.</summary>
    public void DragStick(Vector2 screenPos)
    {
        if (!IsDrag || joystickProxy == null) return;
        ctrlDir = joystickProxy.CtrlDrag(screenPos);
        Send.Msg(Messages.CtrlDrag, ctrlDir);
    }

    public void OnPointerUp(PointerEventData eventData) => OnCtrlUp();

    // The hint after the guide: shown at the first touch, faded out 3 s later.
    private void ShowTaskTip()
    {
        if (!taskTipGo.IsAlive()) return;
        taskTipGo.SetActive(true);
        if (taskTipGo.Transform.Find("txt")?.GameObject.GetComponent<Text>() is { } line) line.Content = GoalHint(LevelMgr.Instance.LevelMode);
        if (taskTipAnim != null && taskTipAnim.HasState(TaskTipShowState)) taskTipAnim.Play(TaskTipShowState);
        taskTipTimer?.Kill();
        taskTipTimer = ToolMgr.Instance.Timer(TaskTipSeconds, () =>
        {
            taskTipTimer = null;
            taskTipAnim?.Play(TaskTipHideState);
        });
    }

    /// <summary>The first levels' hint: what wins the match, in one line.</summary>
    public static string GoalHint(LevelMode mode) => mode switch
    {
        LevelMode.Task or LevelMode.Coin => "Swallow the objects shown up top to win!",
        _ => "Grow to fill the star bar and you win!",
    };

    private void OnPauseClick()
    {
        GameSound.Play(SoundCatalog.ButtonClick, 1f);
        PlayLinks.OpenPause();
    }
}
