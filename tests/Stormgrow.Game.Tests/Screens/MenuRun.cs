using System.Numerics;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Pause;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

/// <summary>
/// A booted game played through its buttons, from the menu into matches and back, with the wall
/// clock moving along with the frames.
/// </summary>
public sealed class MenuRun : IDisposable
{
    public const float Dt = 1f / 60f;

    public MenuRun(int level = GameTestHost.MenuLevel, Action<GameTestHost>? beforeBoot = null)
    {
        Game = new GameTestHost(level: level, beforeBoot: g =>
        {
            var store = g.Host.Store;
            store.SetInt(SaveKeys.HeartNum, 5);
            store.SetFloat(SaveKeys.RecoverTime, LevelMgr.HEARTRECOVERYTIME);
            beforeBoot?.Invoke(g);
        });
        if (PlayerMgr.Instance.playerView == null) PlayerMgr.Instance.Init();
    }

    public GameTestHost Game { get; }

    public static PlayGameWindow Play => PlayGameWindow.Instance!;

    public bool IsOpen<T>() where T : BaseWindow => Game.IsOpen<T>();

    public static void Click(Button? button)
    {
        Assert.NotNull(button);
        Assert.True(button.GameObject.ActiveInHierarchy, button.GameObject.Name + " is not on screen");
        button.OnClick.Invoke();
    }

    /// <summary>Frames stepped with the wall clock moving along.</summary>
    public void Wait(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Dt - 1e-3f);
        for (int i = 0; i < frames; i++)
        {
            Game.Clock.AdvanceSeconds(Dt);
            Game.Host.Step(Dt);
        }
    }

    public void WaitUntil(Func<bool> done, float limit, string what)
    {
        for (float t = 0f; t < limit; t += Dt)
        {
            if (done()) return;
            Wait(Dt);
        }
        Assert.Fail(what + " within " + limit + " s");
    }

    /// <summary>A press at a screen point (pixels from the bottom left), held for a frame, and its release.</summary>
    public void Tap(Vector2 at)
    {
        Game.Host.Input.SetPointer(at, true);
        Wait(Dt);
        Game.Host.Input.SetPointer(at, false);
        Wait(Dt);
    }

    /// <summary>A press and release over the middle of a button, as a pointer would.</summary>
    public void Tap(Button button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        Tap(new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f));
    }

    /// <summary>A touch on open ground and its release: the first one starts the match clock.</summary>
    public void Steer() => Tap(new Vector2(Game.Host.Screen.Width * 0.5f, Game.Host.Screen.Height * 0.55f));

    /// <summary>Menu, pre-game props, Play, the loading screen: the match is on.</summary>
    public void StartMatchFromMenu()
    {
        Assert.True(IsOpen<MainWindow>());
        Click(MainWindow.Instance!.btnPlay);
        Assert.True(IsOpen<PrePropWindow>());
        Click(PrePropWindow.Instance!.btnPlay);
        WaitUntil(() => IsOpen<PlayGameWindow>() && !IsOpen<LoadingWindow>(), 3f, "no match after Play");
    }

    /// <summary>Points up to the target: the level is won and the result opens.</summary>
    public void WinMatch()
    {
        Steer();
        var pts = Play.taskGroupPanel!.ptsView!;
        Send.Msg(Messages.AddPTS, pts.targetValue);
        WaitUntil(() => IsOpen<GameOverWindow>(), 3f, "no result after the bar filled");
        Wait(0.5f);
    }

    /// <summary>The result's Continue: the menu comes back and, after the loading screen, the top bar.</summary>
    public void ContinueToMenu()
    {
        Click(GameOverWindow.Instance!.btnContinue);
        WaitUntil(() => IsOpen<TopDataWindow>() && !IsOpen<LoadingWindow>(), 3f, "no top bar after the loading screen");
    }

    /// <summary>The clock runs out and the time offer is declined: the heart panel is up.</summary>
    public void LoseToHeartPanel()
    {
        Steer();
        Play.gameTimeProxy!.currentTime = 0.5f;
        WaitUntil(() => IsOpen<ReviveWindow>(), 2f, "no revive offer after the time ran out");
        Click(ReviveWindow.Instance!.propPanel!.btnClose);
        Assert.True(ReviveWindow.Instance.heartPanel!.go.ActiveSelf);
    }

    /// <summary>The play window's pause button: the pause window is up.</summary>
    public static PauseWindow Pause()
    {
        Click(Play.btnPause);
        return PauseWindow.Instance!;
    }

    public void Dispose() => Game.Dispose();
}
