/*
 * Checks the props of a match: stock, unlocking, the free first use, buying, timed effects and
 * props queued before the match opens. Apart from the icon check, each test calls Boot, which
 * builds the fixture and starts recording bus messages. It then drives a prop directly or through
 * Send and compares the prop's state, the save store and the recorded messages. The props are
 * reached through the static PropMgr.Instance, so Boot has to run before Info, and Dispose ends
 * the fixture after the test.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Match;

public sealed class PropTests : IDisposable
{
    /// <summary>
    /// Stays null in a test that never boots, such as the icon check, which is why Dispose uses a
    /// null-conditional call.
    /// </summary>
    private MatchFixture? match;

    public void Dispose() => match?.Dispose();

    /// <summary>
    /// The beforeBoot callback is the place to fill the save store, because the props read it while
    /// booting. Recording starts only after the fixture is built, so messages sent during boot are
    /// not in Sent.
    /// </summary>
    private MatchFixture Boot(int level = 2, Action<GameTestHost>? beforeBoot = null)
    {
        match = new MatchFixture(level, beforeBoot);
        match.Record(SendType.UseProp, SendType.UsePropOver, SendType.PropChange, SendType.AddPlayerExp, SendType.AddTime);
        return match;
    }

    private static PropInfo Info(PropType type) => PropMgr.Instance.propDic[type];

    [Fact]
    public void AFreshInstallOwnsThreeOfEveryKindInTableOrder()
    {
        Boot();
        // Skip(1) drops the lowest enum value, which has no entry in the table.
        Assert.Equal(Enum.GetValues<PropType>().Skip(1), PropMgr.Instance.propDic.Keys);
        Assert.All(PropMgr.Instance.propDic.Values, p => Assert.Equal((3, false, false), (p.Prop, p.UsedProp, p.UsePropping)));
    }

    [Fact]
    public void CountsAndUsedFlagsComeBackFromTheSave()
    {
        Boot(beforeBoot: g =>
        {
            g.Host.Store.SetInt("PropMagnet", 7);
            g.Host.Store.SetInt("UsedPropMagnet", 1);
        });
        Assert.Equal((7, true), (Info(PropType.Magnet).Prop, Info(PropType.Magnet).UsedProp));
    }

    /// <summary>
    /// Lightning is locked at level 1, unlocked and free at 2, and unlocked but no longer free at
    /// 3. Freeze follows the same pattern one level on either side of 6.
    /// </summary>
    [Theory]
    [InlineData(2, PropType.Lightning, true, true)]
    [InlineData(3, PropType.Lightning, true, false)]
    [InlineData(1, PropType.Lightning, false, false)]
    [InlineData(6, PropType.Freeze, true, true)]
    [InlineData(5, PropType.Freeze, false, false)]
    public void UnlockAndTheFreeFirstUseFollowTheLevel(int level, PropType type, bool unlocked, bool free)
    {
        Boot(level);
        Assert.Equal((unlocked, free), (Info(type).IsUnlock, Info(type).IsFreeUse));
    }

    [Fact]
    public void UsingTakesOneFromStockUnlessFreeAndTheFreeUseIsGoneAfterTheFirst()
    {
        var m = Boot(6);
        var freeze = Info(PropType.Freeze);
        // The argument is read before the call changes it: true here, so stock stays at 3, and
        // false on the second call, so stock drops to 2.
        freeze.UseProp(freeze.IsFreeUse);
        Assert.Equal((3, true, true), (freeze.Prop, freeze.UsedProp, freeze.UsePropping));
        Assert.False(freeze.IsFreeUse);
        Assert.False(freeze.CanUseProp);

        freeze.UseProp(freeze.IsFreeUse);
        Assert.Equal(2, freeze.Prop);
        Assert.Equal(2, m.Game.Host.Store.GetInt("PropFreeze", -1));
        Assert.Equal(1, m.Game.Host.Store.GetInt("UsedPropFreeze", -1));
        // Two uses give two UseProp messages but a single PropChange, matching the single change
        // in stock.
        Assert.Equal(new[] { SendType.UseProp, SendType.PropChange, SendType.UseProp }, m.Sent.Select(s => s.Kind));
    }

    /// <summary>
    /// The price is 300 for three: 300 gold leaves 0 and stock goes from 3 to 6, while 299 is one
    /// short and changes neither.
    /// </summary>
    [Theory]
    [InlineData(300, true, 0, 6)]
    [InlineData(299, false, 299, 3)]
    public void BuyingForGoldPaysThePriceForThreeMore(int gold, bool bought, int goldAfter, int countAfter)
    {
        Boot();
        CurrencyMgr.Instance.Gold = gold;
        var bigger = Info(PropType.Bigger);
        Assert.Equal(bought, bigger.TryBuyWithGold());
        Assert.Equal((goldAfter, countAfter), (CurrencyMgr.Instance.Gold, bigger.Prop));
    }

    [Fact]
    public void AnEffectRunsForItsDurationOnlyWhileTheWorldRuns()
    {
        var m = Boot();
        bool paused = false;
        Launch.Instance.SetPauseCheck(() => paused);
        Info(PropType.Bigger).UseProp(false);

        // Running time adds up to 5 + 4.9 = 9.9 s with the effect still on, and 0.2 s more ends
        // it. The 30 s spent paused must not count, or the effect would be over long before.
        m.Game.Wait(5f);
        paused = true;
        m.Game.Wait(30f);
        Assert.True(Info(PropType.Bigger).UsePropping);

        paused = false;
        m.Game.Wait(4.9f);
        Assert.Equal(0, m.Count(SendType.UsePropOver));
        m.Game.Wait(0.2f);
        Assert.False(Info(PropType.Bigger).UsePropping);
        Assert.Single(m.Sent, s => s.Kind == SendType.UsePropOver && (PropType)s.Args[0] == PropType.Bigger);
    }

    [Fact]
    public void PrePropsAreUsedFromStockInChoiceOrderWhenTheMatchOpens()
    {
        var m = Boot();
        // The queue ends as Chrono, Lightning, because the removal takes out one of the two
        // Lightning entries. Each kind therefore goes from 3 to 2.
        Send.Msg(Messages.AddPreProp, PropType.Chrono);
        Send.Msg(Messages.AddPreProp, PropType.Lightning);
        Send.Msg(Messages.AddPreProp, PropType.Lightning);
        Send.Msg(Messages.RemovePreProp, PropType.Lightning);
        Send.Msg(Messages.CheckPreProp);

        Assert.Empty(PropMgr.Instance.prePropList);
        Assert.Equal((2, 2), (Info(PropType.Chrono).Prop, Info(PropType.Lightning).Prop));
        var instant = m.Sent.Where(s => s.Kind is SendType.AddTime or SendType.AddPlayerExp).ToList();
        Assert.Equal(SendType.AddTime, instant[0].Kind);
        Assert.Equal(new object[] { 30f, true }, instant[0].Args);
        Assert.Equal(new object[] { 30, true }, instant[1].Args);
    }

    [Fact]
    public void AKindListedTwiceUsesTwoButNeverMoreThanTheStock()
    {
        var m = Boot();
        // With one in stock and two queued, the first entry is used and the second finds none,
        // which logs the warning and adds no experience.
        Info(PropType.Lightning).Prop = 1;
        Send.Msg(Messages.AddPreProp, PropType.Lightning);
        Send.Msg(Messages.AddPreProp, PropType.Lightning);
        Send.Msg(Messages.CheckPreProp);

        Assert.Equal(0, Info(PropType.Lightning).Prop);
        Assert.Equal(1, m.Count(SendType.AddPlayerExp));
        Assert.Contains("PropMgr: no Lightning left to use before the match", m.Game.Warnings);
    }

    [Theory]
    [InlineData(SendType.GameOver)]
    [InlineData(SendType.GameRestart)]
    public void GameOverAndRestartEndEveryKindAtOnce(SendType kind)
    {
        var m = Boot();
        Info(PropType.Bigger).UseProp(false);
        Info(PropType.Magnet).UseProp(false);
        // Drops the messages of the two uses so that only those caused by the ending are compared.
        m.Sent.Clear();

        Send.SendMsg(kind);
        Assert.All(PropMgr.Instance.propDic.Values, p => Assert.False(p.UsePropping));
        Assert.Equal(Enum.GetValues<PropType>().Skip(1), m.Sent.Where(s => s.Kind == SendType.UsePropOver).Select(s => (PropType)s.Args[0]));
        // Outlasts both effects, to show that their timers do not announce a second end: the count
        // stays at one per kind, six in all.
        m.Game.Wait(15f);
        Assert.Equal(6, m.Count(SendType.UsePropOver));
    }

    [Fact]
    public void TheUnlockedKindsFollowTheLevel()
    {
        Boot(5);
        Assert.Equal(new[] { PropType.Bigger, PropType.Magnet, PropType.Lightning, PropType.Chrono }, PropMgr.Instance.GetUnlockProps());
    }

    [Theory]
    [InlineData(PropType.Bigger, "Prop_1")]
    [InlineData(PropType.Magnet, "Prop_2")]
    [InlineData(PropType.Compass, "Prop_3")]
    [InlineData(PropType.Freeze, "Snowflake")]
    [InlineData(PropType.Lightning, "lightning")]
    [InlineData(PropType.Chrono, "hourglass")]
    [InlineData(PropType.None, "")]
    public void EachKindHasItsIcon(PropType type, string sprite) => Assert.Equal(sprite, PropInfo.GetIcon(type));
}
