using Stormgrow.Engine;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Autoplay;

/// <summary>
/// Watches the player's stores while the bot plays. After every frame: hearts within their bounds,
/// no balance or stock below zero, and every change explained by what happened in that frame (a
/// heart lost only by declining a revive or retrying, gold gained only by a result or a collected
/// reward, nothing spent without a purchase). At every match start (and at the end) the level moved
/// by one exactly when the match before was won, and the save holds what the managers hold.
/// Faults are collected, so a failing run lists them all.
/// </summary>
public sealed class Ledger
{
    // Presses that cost a heart.
    private static readonly string[] HeartCosts = ["ReviveWindow.NoRevive", "ReviveWindow.NoTime", "ReviveWindow.Retry"];

    // Presses (and the result window) that may pay gold or diamonds, and for how long after.
    private static readonly string[] Rewards = ["GiftOpenWindow.Collect", "SignWindow.Claim", "SpinWindow.Collect"];
    private const float RewardSeconds = 1f;

    private readonly AutoplayRun run;
    private readonly List<string> pressesThisFrame = new();
    private State last;
    private State matchStart;
    private int winsSinceStart;
    private float lastReward = float.NegativeInfinity;

    public Ledger(AutoplayRun run)
    {
        this.run = run;
        run.Bot.Pressed += pressesThisFrame.Add;
        WindowMgr.Instance.WindowOpened += OnWindowOpened;
        Send.RegisterMsg(SendType.GameStart, OnMatchStart);
        Send.RegisterMsg(SendType.GameRestart, OnMatchStart);
        last = matchStart = State.Read();
        // The first level starts its match in the boot frame, before anyone could listen.
        if (WindowMgr.Instance.IsOpen(nameof(PlayGameWindow))) BeginMatch(last);
    }

    public List<string> Faults { get; } = new();

    /// <summary>Matches begun, and how many of them were won.</summary>
    public int Matches { get; private set; }

    public int Wins { get; private set; }

    /// <summary>The levels a match was started on, in order.</summary>
    public List<int> LevelsPlayed { get; } = new();

    /// <summary>One frame of the run, then the frame's checks.</summary>
    public void Frame()
    {
        run.Frame();
        var now = State.Read();
        Check(now);
        last = now;
        pressesThisFrame.Clear();
    }

    /// <summary>The closing check of the last match played.</summary>
    public void Close() => CheckMatch(State.Read());

    private void OnWindowOpened(string name)
    {
        if (name != nameof(GameOverWindow)) return;
        winsSinceStart++;
        Wins++;
        lastReward = run.Elapsed;
    }

    private void OnMatchStart(object[] args)
    {
        var now = State.Read();
        if (Matches > 0) CheckMatch(now);
        BeginMatch(now);
    }

    private void BeginMatch(State now)
    {
        Matches++;
        LevelsPlayed.Add(now.Level);
        matchStart = now;
        winsSinceStart = 0;
    }

    private void CheckMatch(State now)
    {
        string where = "match " + Matches + " (level " + matchStart.Level + ")";
        if (winsSinceStart > 1) Faults.Add(where + ": won " + winsSinceStart + " times");
        int expected = matchStart.Level + (winsSinceStart > 0 ? 1 : 0);
        if (now.Level != expected) Faults.Add(where + ": level " + now.Level + " after " + (winsSinceStart > 0 ? "a win" : "a loss") + ", expected " + expected);
        if (winsSinceStart > 0 && now.Hearts < matchStart.Hearts) Faults.Add(where + ": a won match cost hearts " + matchStart.Hearts + " -> " + now.Hearts);
        var store = EngineHost.Current.Store;
        Agree(where, SaveKeys.LEVEL, store.GetInt(SaveKeys.LEVEL, -1), now.Level);
        Agree(where, SaveKeys.HeartNum, store.GetInt(SaveKeys.HeartNum, -1), now.Hearts);
        Agree(where, SaveKeys.Gold, store.GetInt(SaveKeys.Gold, -1), now.Gold);
        Agree(where, SaveKeys.Diamond, store.GetInt(SaveKeys.Diamond, -1), now.Diamonds);
        foreach (var prop in PropMgr.Instance.propDic.Values)
            Agree(where, PropInfo.PROP + prop.PropType, store.GetInt(PropInfo.PROP + prop.PropType, 0), prop.Prop);
        foreach (var chest in TreasureMgr.Instance.treasureDic.Values)
        {
            string key = SaveKeys.TreasureProgress(chest.treasureType.ToString());
            Agree(where, key, store.GetInt(key, 0), chest.Progress);
            if (chest.Progress < 0 || chest.Progress > chest.ProgressBar) Faults.Add(where + ": chest " + chest.treasureType + " at " + chest.Progress + " of " + chest.ProgressBar);
        }
    }

    // A key never written reads back as the manager's default, which the manager then holds.
    private void Agree(string where, string key, int saved, int held)
    {
        if (EngineHost.Current.Store.HasKey(key) && saved != held) Faults.Add(where + ": the save holds " + key + "=" + saved + " but the game " + held);
    }

    private void Check(State now)
    {
        // Only a fault spells out where it happened.
        string At() => "at " + run.Elapsed.ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " s (level " + now.Level + ", pressed [" + string.Join(", ", pressesThisFrame) + "])";
        if (now.Hearts < 0 || now.Hearts > LevelMgr.Instance.maxHeartNum) Faults.Add(At() + ": hearts " + now.Hearts);
        if (now.Hearts < last.Hearts && !pressesThisFrame.Any(p => HeartCosts.Contains(p)))
            Faults.Add(At() + ": hearts " + last.Hearts + " -> " + now.Hearts + " without a loss");
        if (now.Gold < 0 || now.Diamonds < 0) Faults.Add(At() + ": gold " + now.Gold + ", diamonds " + now.Diamonds);
        if (pressesThisFrame.Any(p => Rewards.Contains(p))) lastReward = run.Elapsed;
        bool rewarded = run.Elapsed - lastReward <= RewardSeconds;
        // The bot buys nothing, so nothing may be spent.
        if (now.Gold < last.Gold || now.Diamonds < last.Diamonds) Faults.Add(At() + ": spent gold " + last.Gold + " -> " + now.Gold + ", diamonds " + last.Diamonds + " -> " + now.Diamonds);
        if ((now.Gold > last.Gold || now.Diamonds > last.Diamonds) && !rewarded)
            Faults.Add(At() + ": gold " + last.Gold + " -> " + now.Gold + ", diamonds " + last.Diamonds + " -> " + now.Diamonds + " with no reward");
        foreach (var prop in PropMgr.Instance.propDic.Values)
            if (prop.Prop < 0) Faults.Add(At() + ": " + prop.PropType + " stock " + prop.Prop);
    }

    private readonly record struct State(int Level, int Hearts, int Gold, int Diamonds)
    {
        public static State Read() => new(LevelMgr.Instance.Level, LevelMgr.Instance.HeartNum, CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond);
    }
}
