using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Screens.Menu;

// The reward flight after a won match: coins to the gold counter, then stars into the star chest,
// which is checked half a second later. The menu stays usable meanwhile; any press skips the rest
// of the flight, and what it carries lands at once.
public sealed partial class TopDataWindow
{
    private enum FlightPhase
    {
        None,
        Coins,
        Stars,
        ChestCheck,
    }

    private FlightPhase phase;
    private bool skipping;
    private int flightCoins;
    private int flightStars;
    private bool flightPaysCoins;
    private Tween? chestCheck;

    /// <summary>Whether a reward flight is under way, up to the chest check at its end.</summary>
    public bool IsRewardFlying => phase != FlightPhase.None;

    /// <summary>Coin flight with the last match's coins, which are added to the gold when it ends; then the star flight.</summary>
    public void AddGold(int starCount) => PlayRewardFlight(starCount, creditCoins: true);

    /// <summary>Star flight into the star chest; the chest gains the stars when it ends and is checked 0.5 s later.</summary>
    public void AddStar(int count)
    {
        if (count <= 0 || !starUIProxy.IsAlive())
        {
            phase = FlightPhase.None;
            return;
        }
        flightStars = count;
        phase = FlightPhase.Stars;
        if (skipping)
        {
            OnStarsLanded();
            return;
        }
        var chest = MainWindow.Instance?.GetStarChestTran();
        starUIProxy.ShowStars(count, chest.IsAlive() ? chest.Position : Vector3.Zero, OnStarsLanded);
    }

    /// <summary>Lands whatever the flight still carries now: the coins, the stars, and the chest check.</summary>
    public void SkipRewardFlight()
    {
        if (phase == FlightPhase.None) return;
        skipping = true;
        switch (phase)
        {
            case FlightPhase.Coins:
                coinUIProxy?.Finish();
                break;
            case FlightPhase.Stars:
                starUIProxy?.Finish();
                break;
            case FlightPhase.ChestCheck:
                chestCheck?.Kill();
                EndFlight();
                break;
        }
        skipping = false;
    }

    // A press anywhere, on a button or not, skips the flight; the button still does its own work.
    protected override void Update()
    {
        if (phase != FlightPhase.None && Host.Input.PointerWentDown) SkipRewardFlight();
    }

    private void PlayRewardFlight(int starCount, bool creditCoins)
    {
        if (!coinUIProxy.IsAlive()) return;
        SkipRewardFlight();
        flightCoins = ItemMgr.Instance.GetGainCoin();
        flightStars = starCount;
        flightPaysCoins = creditCoins;
        phase = FlightPhase.Coins;
        var target = goldTran.IsAlive() ? goldTran.Position : Vector3.Zero;
        var screen = Host.Screen;
        coinUIProxy.ShowCoins(flightCoins, target, new Vector2(screen.Width / 2f, screen.Height / 2f), OnCoinsLanded);
    }

    private void OnCoinsLanded()
    {
        if (flightPaysCoins) CurrencyMgr.Instance.AddGold(flightCoins);
        AddStar(flightStars);
    }

    private void OnStarsLanded()
    {
        Send.Msg(Messages.AddTreasureProgress, TreasureType.Star, flightStars);
        phase = FlightPhase.ChestCheck;
        if (skipping) EndFlight();
        else chestCheck = ToolMgr.Instance.Timer(0.5f, EndFlight);
    }

    private void EndFlight()
    {
        chestCheck = null;
        phase = FlightPhase.None;
        Send.Msg(Messages.CheckChestFull);
    }
}
