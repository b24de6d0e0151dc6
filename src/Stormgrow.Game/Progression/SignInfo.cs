using Stormgrow.Game.Data;

namespace Stormgrow.Game.Progression;

/// <summary>One step of the sign-in calendar and its state today.</summary>
public sealed class SignInfo
{
    public readonly RefSign refSign;
    public SignState signState { get; private set; } = SignState.SignLock;

    public SignInfo(RefSign refSign)
    {
        this.refSign = refSign;
        Refresh();
    }

    public int Day => refSign.Day;

    /// <summary>Claimed when this week's count has reached the step; claimable when it is the next step and a day has passed.</summary>
    public void Refresh()
    {
        var mgr = SignMgr.Instance;
        int claimed = mgr.ClaimedThisWeek;
        if (claimed >= Day) signState = SignState.Signed;
        else if (Day == claimed + 1 && mgr.dayInterval > 0) signState = SignState.CanSign;
        else signState = SignState.SignLock;
    }
}
