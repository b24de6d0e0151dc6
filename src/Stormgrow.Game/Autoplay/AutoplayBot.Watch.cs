using System.Numerics;
using System.Text;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Autoplay;

// The watchdog: a run that stops moving on is reported and pushed along.
public sealed partial class AutoplayBot
{
    /// <summary>Unscaled seconds without progress after which the bot calls itself stuck.</summary>
    public const float StuckSeconds = 30f;

    // Moving less than this (world units) in a match is no progress.
    private const float StillDistance = 0.5f;

    private float stuckFor;
    private int lastPresses = -1;
    private int lastLevel;
    private int lastOpenCount;
    private string? lastTop;
    private int lastExp;
    private int lastPlayerLevel;
    private Vector3 lastPosition;

    /// <summary>How many times the watchdog found the run stuck.</summary>
    public int StuckCount { get; private set; }

    private void Watch(float dt)
    {
        if (Progressed() || WaitingForHearts())
        {
            stuckFor = 0f;
            return;
        }
        stuckFor += dt;
        if (stuckFor < StuckSeconds) return;
        stuckFor = 0f;
        Unstick();
    }

    // Something changed since the last frame: a press, the windows, the level, or the player grew or moved on.
    private bool Progressed()
    {
        var windows = WindowMgr.Instance.openList;
        string? top = windows.Count > 0 ? windows[^1] : null;
        int level = LevelMgr.Instance.Level;
        var player = PlayerMgr.Instance.playerView;
        int exp = player?.data.exp ?? 0, playerLevel = player?.data.level ?? 0;
        var position = player?.Tran.Position ?? Vector3.Zero;
        bool moved = Vector3.DistanceSquared(position, lastPosition) > StillDistance * StillDistance;
        bool changed = Presses != lastPresses || level != lastLevel || windows.Count != lastOpenCount
            || !string.Equals(top, lastTop, StringComparison.Ordinal) || exp != lastExp || playerLevel != lastPlayerLevel || moved;
        if (!changed) return false;
        lastPresses = Presses;
        lastLevel = level;
        lastOpenCount = windows.Count;
        lastTop = top;
        lastExp = exp;
        lastPlayerLevel = playerLevel;
        if (moved) lastPosition = position;
        return true;
    }

    // The menu with no heart and no way to get one: a player waits for the clock to give one back.
    private static bool WaitingForHearts() =>
        LevelMgr.Instance.HeartNum <= 0 && string.Equals(TopWindow(), nameof(MainWindow), StringComparison.Ordinal);

    private void Unstick()
    {
        StuckCount++;
        var open = WindowMgr.Instance.openList;
        var names = new StringBuilder();
        foreach (string name in open)
        {
            if (names.Length > 0) names.Append(", ");
            names.Append(name);
        }
        string? top = TopWindow();
        if (top != null && top != nameof(MainWindow))
        {
            Log.Warning("Autoplay: no progress for " + StuckSeconds + " s with the windows [" + names + "] open; closing " + top);
            var window = WindowMgr.Instance.GetWindow(top);
            if (window.IsAlive()) window.CloseWindow();
            return;
        }
        // Nothing to close (or only the menu): start the steering afresh.
        Log.Warning("Autoplay: no progress for " + StuckSeconds + " s with the windows [" + names + "] open; steering afresh");
        Pilot.Reset();
        Novice?.Reset();
        LetGo();
    }
}
