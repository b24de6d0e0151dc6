using QuarnGames.Platform;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Autoplay;

/// <summary>
/// Plays the game unattended, like a player with a mouse: it answers the consent dialog, watches
/// videos to the end, presses the buttons of whatever window is on top (through the buttons' own
/// click, as a pointer's click calls it) and steers in matches through the play window's stick.
/// Installed by the boot only when <see cref="Core.GameOptions.Autoplay"/> is set.
/// </summary>
public sealed partial class AutoplayBot : Behaviour
{
    /// <summary>Seconds a window stays on top before the bot presses one of its buttons, as a player reads it.</summary>
    public const float ThinkSeconds = 0.5f;

    public const string ObjectName = "Autoplay";

    /// <summary>The bot, if one was installed in this run.</summary>
    public static AutoplayBot? Current { get; private set; }

    static AutoplayBot() => EngineHost.RegisterReset(static () => Current = null);

    /// <summary>Steers in matches.</summary>
    public MatchPilot Pilot { get; } = new();

    /// <summary>When set, matches are steered by this newcomer instead, and no power-up is used.</summary>
    public NovicePilot? Novice { get; set; }

    /// <summary>How many buttons the bot has pressed.</summary>
    public int Presses { get; private set; }

    /// <summary>The last press as "Window.button".</summary>
    public string LastPress { get; private set; } = string.Empty;

    /// <summary>Raised after every press with "Window.button"; the bot's own record of what it did.</summary>
    public event Action<string>? Pressed;

    // Unscaled seconds since the window on top (or the last press) changed.
    private float onTop;
    private string? topWindow;

    // Unscaled seconds since the bot started.
    private float now;

    /// <summary>Adds the bot on an object of its own that lives for the whole run.</summary>
    public static AutoplayBot Install()
    {
        if (Current.IsAlive()) return Current;
        var go = new GameObject(ObjectName);
        GameObject.DontDestroyOnLoad(go);
        Current = go.AddComponent<AutoplayBot>();
        Log.Info("Autoplay: the bot plays this run");
        return Current;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    protected override void Update()
    {
        float dt = Host.Time.UnscaledDeltaTime;
        now += dt;
        onTop += dt;
        Watch(dt);
        if (Overlays()) return;
        string? top = TopWindow();
        if (!string.Equals(top, topWindow, StringComparison.Ordinal))
        {
            topWindow = top;
            onTop = 0f;
        }
        if (top != null)
        {
            LetGo();
            if (onTop >= ThinkSeconds) Window(top);
            return;
        }
        Play(Host.Time.DeltaTime);
    }

    // The SDK's own overlays sit above every window: the consent dialog and full-screen ads.
    private bool Overlays()
    {
        var dialog = LocalConsentForm.Current.Dialog;
        if (dialog.IsAlive())
        {
            LetGo();
            if (onTop >= ThinkSeconds) Press("Consent", "Agree", dialog.AgreeButton);
            return true;
        }
        var ad = LocalAdNetwork.Current.ShowingOverlay;
        if (!ad.IsAlive() || ad.IsClosed) return false;
        LetGo();
        // A video is watched to its reward; an interstitial is skipped once it has had a moment.
        bool done = ad.IsRewarded ? ad.RewardEarned : ad.Duration - ad.Remaining >= ThinkSeconds;
        if (done && ad.CloseButton.IsAlive()) Press("Ad", "Close", ad.CloseButton);
        else if (done) ad.Close();
        return true;
    }

    /// <summary>The open window that asks for the bot's attention, topmost first; null when none does.</summary>
    public static string? TopWindow()
    {
        var open = WindowMgr.Instance.openList;
        for (int i = open.Count - 1; i >= 0; i--)
        {
            string name = open[i];
            if (!IsBackdrop(name)) return name;
        }
        return null;
    }

    // Windows that stay open under the others and need nothing pressed.
    private static bool IsBackdrop(string name) =>
        name is nameof(Screens.Play.PlayGameWindow) or nameof(Screens.Menu.TopDataWindow) or nameof(Screens.BattleWindow);

    /// <summary>Presses a button as a click would: only when it is on screen and interactable.</summary>
    private bool Press(string window, string button, Button? target)
    {
        if (!target.IsAlive() || !target.GameObject.ActiveInHierarchy || !target.IsInteractable()) return false;
        onTop = 0f;
        Presses++;
        LastPress = window + "." + button;
        Log.Info("Autoplay: " + LastPress);
        Pressed?.Invoke(LastPress);
        target.OnClick.Invoke();
        return true;
    }
}
