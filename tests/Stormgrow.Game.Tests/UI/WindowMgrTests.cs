/*
 * Drives the window manager through opening, closing, grouping, layering, masks, animations and
 * failed loads, using probe windows in place of real ones. A test registers a template with its
 * settings, asks the manager to open or close it, then reads the window's state and the hook names
 * the probes write to the shared Journal. Animated cases step game time to a point inside the
 * tween and then past its end. Registration has to come before the first request for a window,
 * because a failed load is remembered.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

public sealed class WindowMgrTests : IDisposable
{
    private readonly GameTestHost game = new();

    /// <summary>
    /// The Journal is static and would carry entries over from an earlier test. The host field is
    /// initialised before this body runs, so anything written during boot is dropped too.
    /// </summary>
    public WindowMgrTests() => Journal.Clear();

    public void Dispose() => game.Dispose();

    private static WindowMgr Windows => WindowMgr.Instance;

    /// <summary>
    /// The callback fills in the WindowInfo of the template, so group, layer, mask and animation
    /// are fixed before the manager makes the window.
    /// </summary>
    private void Register<T>(Action<WindowInfo> configure) where T : ProbeWindow<T>, new() =>
        game.RegisterWindow<T>(ProbeWindow<T>.CreateTemplate(configure));

    /// <summary>
    /// Picks one window's entries and cuts the prefix: "PanelA.OnOpen" becomes "OnOpen". The dot in
    /// the prefix keeps out windows whose names merely begin the same way.
    /// </summary>
    private static IEnumerable<string> Hooks(string window) =>
        Journal.Entries.Where(e => e.StartsWith(window + ".", StringComparison.Ordinal)).Select(e => e[(window.Length + 1)..]);

    [Fact]
    public void OpenAndCloseRunTheHooksInCycleOrder()
    {
        Register<PanelA>(_ => { });
        Windows.OpenWindow<PanelA>();
        Windows.CloseWindow<PanelA>();
        Windows.OpenWindow<PanelA>();

        // InitCtrl runs once for the life of the window, so the second opening starts at
        // OnPreOpen. Listeners go on after OnPreOpen and come off before OnPreClose.
        Assert.Equal(
            new[] { "InitCtrl", "OnPreOpen", "InitMsg", "OnOpen", "ClearMsg", "OnPreClose", "OnClose", "OnPreOpen", "InitMsg", "OnOpen" },
            Hooks("PanelA"));
        var window = PanelA.Instance!;
        Assert.Equal("Win_PanelA", window.GameObject.Name);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.NotNull(window.GetComponent<CanvasGroup>());
    }

    [Fact]
    public void OpeningAnOpenWindowOrClosingAClosedOneDoesNothing()
    {
        Register<PanelA>(_ => { });
        // Closing before any opening must leave no closing hook in the list below.
        Windows.CloseWindow<PanelA>();
        Windows.OpenWindow<PanelA>();
        Windows.OpenWindow<PanelA>();
        Assert.Equal(new[] { "InitCtrl", "OnPreOpen", "InitMsg", "OnOpen" }, Hooks("PanelA"));
        Assert.Single(Windows.openList, "PanelA");
    }

    [Fact]
    public void ListenersLiveOnlyWhileTheWindowIsOpen()
    {
        Register<PanelA>(_ => { });
        // Sent before opening, and once more after closing below; the single entry expected comes
        // from the message in between.
        Send.Msg(Messages.GoldChange);
        Windows.OpenWindow<PanelA>();
        Send.Msg(Messages.GoldChange);
        Windows.CloseWindow<PanelA>();
        Send.Msg(Messages.GoldChange);
        Assert.Single(Hooks("PanelA"), "GoldChange");

        // Opened again, it listens again, once.
        Windows.OpenWindow<PanelA>();
        Send.Msg(Messages.GoldChange);
        // One entry from the first opening and one from this; three would mean that the listener
        // had been added twice.
        Assert.Equal(2, Hooks("PanelA").Count(h => h == "GoldChange"));
    }

    [Fact]
    public void OpeningAGroupClosesItsOtherMembersButNotGroupZero()
    {
        Register<PanelA>(i => i.group = 2);
        Register<PanelB>(i => i.group = 2);
        Register<PopupA>(i => i.group = 0);
        // PopupA in group 0 neither closes PanelA when it opens nor is closed by PanelB, which
        // shuts PanelA because they share group 2.
        Windows.OpenWindow<PanelA>();
        Windows.OpenWindow<PopupA>();
        Windows.OpenWindow<PanelB>();

        Assert.False(game.IsOpen<PanelA>());
        Assert.True(game.IsOpen<PanelB>());
        Assert.True(game.IsOpen<PopupA>());
        Assert.Equal(1, PanelA.Instance!.CloseCalls);
    }

    [Fact]
    public void WindowsAreSortedUnderTheirLayerAndOpenOnTop()
    {
        Register<PanelA>(i => i.windowType = WindowType.Modal);
        Register<PanelB>(i => i.windowType = WindowType.Modal);
        Register<PopupA>(i => i.windowType = WindowType.Tips);
        Windows.OpenWindow<PanelA>();
        Windows.OpenWindow<PanelB>();
        Windows.OpenWindow<PopupA>();
        // PanelA is still open, so this request does nothing and PanelB stays the last child of
        // the modal canvas.
        Windows.OpenWindow<PanelA>();

        var modal = UIRootTwoD.Instance.modalCanvas!.Transform;
        Assert.Same(modal, PanelA.Instance!.Transform.Parent);
        Assert.Same(UIRootTwoD.Instance.tipCanvas!.Transform, PopupA.Instance!.Transform.Parent);
        Assert.Equal(modal.ChildCount - 1, PanelB.Instance!.Transform.GetSiblingIndex());
    }

    [Fact]
    public void EachMaskedWindowHasItsOwnMaskDirectlyBehindIt()
    {
        Register<PopupA>(i => { i.mask = true; i.windowType = WindowType.Modal; });
        Register<PopupB>(i => { i.mask = true; i.windowType = WindowType.Modal; });
        Windows.OpenWindow<PopupA>();
        Windows.OpenWindow<PopupB>();

        foreach (BaseWindow w in new BaseWindow[] { PopupA.Instance!, PopupB.Instance! })
        {
            var mask = w.mask!.ItemGO;
            Assert.Equal("Mask", mask.Name);
            Assert.Same(w.Transform.Parent, mask.Transform.Parent);
            // The mask must sit one place below its window, so the modal layer runs mask, PopupA,
            // mask, PopupB, and the upper mask also covers the lower window.
            Assert.Equal(w.Transform.GetSiblingIndex() - 1, mask.Transform.GetSiblingIndex());
            Assert.Equal(UIMaskState.Use, w.mask.State);
        }
        Assert.NotSame(PopupA.Instance!.mask, PopupB.Instance!.mask);

        var upperMask = PopupB.Instance!.mask!;
        Windows.CloseWindow<PopupB>();
        // Closing hands the mask back for reuse: it is marked None, hidden and dropped by the
        // window. The next opening takes the same one, which keeps the list at two.
        Assert.Equal(UIMaskState.None, upperMask.State);
        Assert.False(upperMask.ItemGO.ActiveSelf);
        Assert.Null(PopupB.Instance.mask);

        Windows.OpenWindow<PopupB>();
        Assert.Same(upperMask, PopupB.Instance.mask);
        Assert.Equal(2, Windows.maskItemViewList.Count);
    }

    [Fact]
    public void ScaleCloseKeepsTheWindowUpUntilItsTweenEndsWithListenersAlreadyGone()
    {
        Register<PanelA>(i => i.closeAnimType = OpenAnimType.Scale);
        Windows.OpenWindow<PanelA>();
        Windows.CloseWindow<PanelA>();
        // Sent while the closing tween has yet to run; the window is still visible but must no
        // longer hear it.
        Send.Msg(Messages.GoldChange);

        game.Wait(0.2f);
        var window = PanelA.Instance!;
        Assert.True(window.GameObject.ActiveSelf);
        Assert.InRange(window.Transform.LocalScale.X, 0.01f, 0.99f);
        Assert.DoesNotContain("OnClose", Hooks("PanelA"));
        Assert.DoesNotContain("GoldChange", Hooks("PanelA"));

        // Brings the total to 0.35 s, past the end of the tween. Only then is the object switched
        // off and OnClose run, as the last hook.
        game.Wait(0.15f);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal("OnClose", Hooks("PanelA").Last());
    }

    [Fact]
    public void OpenAnimationPlaysWhileTheGameIsPaused()
    {
        Register<PanelA>(i => i.openAnimType = OpenAnimType.ScaleAndAlpha);
        // With scaled time stopped, the tween can finish only if it runs on unscaled time.
        game.Host.Time.TimeScale = 0f;
        Windows.OpenWindow<PanelA>();
        var window = PanelA.Instance!;
        // The fade starts from zero in the opening call itself, before any frame, so the window
        // does not flash up at full strength.
        Assert.Equal(0f, window.canvasGroup!.Alpha);
        Assert.DoesNotContain("OnOpen", Hooks("PanelA"));

        game.Wait(0.35f);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.Equal(1f, window.canvasGroup.Alpha);
        Assert.Contains("OnOpen", Hooks("PanelA"));
        Assert.Null(window.tweener);
    }

    [Fact]
    public void ReopeningDuringTheCloseAnimationEndsOpenAndNeverRunsOnClose()
    {
        Register<PanelA>(i => i.closeAnimType = OpenAnimType.ScaleAndAlpha);
        Windows.OpenWindow<PanelA>();
        Windows.CloseWindow<PanelA>();
        // Reopens part way through the close. The longer wait that follows outlasts the old tween,
        // so a completion left behind would have shown itself by hiding the window or running
        // OnClose.
        game.Wait(0.1f);
        Windows.OpenWindow<PanelA>();
        game.Wait(0.5f);

        var window = PanelA.Instance!;
        Assert.True(window.hasOpen);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, window.Transform.LocalScale);
        Assert.Equal(1f, window.canvasGroup!.Alpha);
        Assert.DoesNotContain("OnClose", Hooks("PanelA"));
    }

    [Fact]
    public void PositionAnimationsMoveBetweenTheTwoPoses()
    {
        var off = new Vector3(0, -1400, 0);
        Register<PanelA>(i =>
        {
            i.openAnimType = OpenAnimType.Position;
            i.closeAnimType = OpenAnimType.Position;
            i.defaultPos = off;
            i.openPos = new Vector3(0, 50, 0);
        });
        Windows.OpenWindow<PanelA>();
        var t = PanelA.Instance!.Transform;
        // Opening puts the window at defaultPos at once and moves it to openPos; closing moves it
        // from there back to defaultPos.
        Assert.Equal(off, t.LocalPosition);
        game.Wait(0.35f);
        Assert.Equal(new Vector3(0, 50, 0), t.LocalPosition);
        Windows.CloseWindow<PanelA>();
        game.Wait(0.35f);
        Assert.Equal(off, t.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CustomAnimationIsReportedAndHappensAtOnce(bool opening)
    {
        Register<PanelA>(i =>
        {
            // One direction at a time gets Custom, so the single error belongs to it. Both hooks
            // are expected with no time stepped, which shows that the window opens and closes
            // without waiting.
            if (opening) i.openAnimType = OpenAnimType.Custom;
            else i.closeAnimType = OpenAnimType.Custom;
        });
        Windows.OpenWindow<PanelA>();
        Windows.CloseWindow<PanelA>();
        Assert.Single(game.Errors, "未实现");
        Assert.Contains("OnOpen", Hooks("PanelA"));
        Assert.Contains("OnClose", Hooks("PanelA"));
    }

    [Fact]
    public void TappingTheEmptyAreaRunsTheWindowsOwnClose()
    {
        Register<PopupA>(i => i.closeOnEmpty = true);
        Windows.OpenWindow<PopupA>();
        var window = PopupA.Instance!;
        // The closer is the first child, so it is drawn before its siblings and content above it
        // takes taps first.
        var closer = window.Transform.GetChild(0).GameObject;
        Assert.Equal("EmptyClose", closer.Name);
        Assert.Same(closer, window.emptyClose);

        closer.GetComponent<Button>()!.OnClick.Invoke();

        Assert.Equal(1, window.CloseCalls);
        Assert.False(game.IsOpen<PopupA>());
    }

    [Fact]
    public void MissingTemplateIsLoggedOnceThenEveryRequestFails()
    {
        Windows.OpenWindow("NoSuchWindow");
        Windows.OpenWindow("NoSuchWindow");
        // The close request has to look the window up as well, so it logs the same failure and
        // makes the count three.
        Windows.CloseWindow("NoSuchWindow");

        var errors = game.Errors.ToList();
        Assert.Equal(1, errors.Count(e => e == "Failed UIPrb_Local from ui/Win_NoSuchWindow"));
        Assert.Equal(1, errors.Count(e => e == "无法获得窗口NoSuchWindow资源！"));
        Assert.Equal(3, errors.Count(e => e == "open window fail window is null NoSuchWindow"));
        // The failed load stays in the list as a null entry. That is why the two load errors
        // appear once while the failure message appears for each request.
        Assert.True(Windows.allList.ContainsKey("NoSuchWindow"));
        Assert.Null(Windows.allList["NoSuchWindow"]);
    }

    [Fact]
    public void TemplateWithoutWindowComponentCountsAsMissing()
    {
        // This template builds a plain full-screen object with no window component; the object
        // made from it must be gone again after the failure.
        StartScene.RegisterWindow(game.Host.Resources, "Bare", new Template("Win_Bare", () => UiFactory.FullScreen("Win_Bare")));
        Windows.OpenWindow("Bare");
        Assert.Contains("预制上没有挂对应的脚本:Bare", game.Errors);
        Assert.Contains("open window fail window is null Bare", game.Errors);
        Assert.Null(GameObject.Find("Win_Bare"));
    }

    [Fact]
    public void InstanceIsMadeButNotOpened()
    {
        Register<PanelA>(_ => { });
        // Reading Instance makes the window and enters it with the manager, but leaves it inactive
        // until it is opened.
        var window = PanelA.Instance!;
        Assert.False(window.hasOpen);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.Same(window, Windows.GetWindow("PanelA"));
    }

    [Fact]
    public void SecondUiRootDestroysItself()
    {
        var first = UIRootTwoD.Instance;
        EngineObject.Instantiate(EngineHost.Current.Resources.Load<Template>(UIRootTwoD.TemplatePath));
        // The frame lets the second root start and its destruction take effect before the roots
        // are counted.
        game.Step();
        Assert.Contains("has instance destory UIRootTwoD", game.Warnings);
        Assert.Same(first, UIRootTwoD.Instance);
        Assert.Single(GameObject.FindObjectsOfType<UIRootTwoD>());
    }
}
