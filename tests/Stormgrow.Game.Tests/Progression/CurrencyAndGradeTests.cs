/*
 * Checks the gold and diamond balances and the player's grade, including what is saved, what is
 * announced and how damaged values are mended. Tests fill the save first where needed, call Init
 * to load it, then change a value and compare the manager, the save and the recorded messages. A
 * second manager made with new stands for the next start of the game, since it can know only what
 * was saved.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Progression;

public sealed class CurrencyAndGradeTests : ProgressionTestHost
{
    public CurrencyAndGradeTests() => Record(SendType.GoldChange, SendType.GradeChange, SendType.ExpChange);

    [Fact]
    public void AFreshInstallHasNoMoneyAndGradeOne()
    {
        CurrencyMgr.Instance.Init();
        GradeMgr.Instance.Init();

        Assert.Equal(0, CurrencyMgr.Instance.Gold);
        Assert.Equal(0, CurrencyMgr.Instance.Diamond);
        Assert.Equal(1, GradeMgr.Instance.CurGrade);
        Assert.Equal(200, GradeMgr.Instance.MaxExp);
        Assert.Equal(0, GradeMgr.Instance.CurExp);
    }

    [Fact]
    public void BalancesAreStoredAndBothAnnounceGoldChange()
    {
        var currency = CurrencyMgr.Instance;
        currency.Init();

        currency.Gold = 150;
        currency.Diamond = 600;

        Assert.Equal(150, LocalSave.GetInt(SaveKeys.Gold, 0));
        Assert.Equal(600, LocalSave.GetInt(SaveKeys.Diamond, 0));
        Assert.Equal([SendType.GoldChange, SendType.GoldChange], SentKinds);

        var next = new CurrencyMgr();
        next.Init();
        Assert.Equal((150, 600), (next.Gold, next.Diamond));
    }

    /// <summary>
    /// The sums are chosen to pass the int range or zero: int.MaxValue - 5 plus 100 stops at
    /// int.MaxValue, and 30 - 50 stops at 0. The row 30 + 20 = 50 shows that ordinary amounts are
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(30, -50, 0)]
    [InlineData(30, int.MinValue, 0)]
    [InlineData(30, 20, 50)]
    public void BalancesSaturateAtTheirLimitsAndNeverWrap(int balance, int amount, int expected)
    {
        var currency = CurrencyMgr.Instance;
        currency.Init();
        currency.Gold = balance;
        currency.Diamond = balance;

        currency.AddGold(amount);
        currency.AddDiamond(amount);

        Assert.Equal((expected, expected), (currency.Gold, currency.Diamond));
        // The default of -1 tells a stored 0 from a balance that was never written.
        Assert.Equal(expected, LocalSave.GetInt(SaveKeys.Gold, -1));
        Assert.Empty(Warnings);
    }

    /// <summary>
    /// Text that holds a number is kept, so "250" loads as 250, and 12.0f loads as 12; unreadable
    /// text and negatives become 0. Each case logs a warning, even where the value survives,
    /// because it was not stored as a valid int.
    /// </summary>
    [Theory]
    [InlineData("lots", 0)]
    [InlineData("250", 250)]
    [InlineData(-40, 0)]
    [InlineData(12.0f, 12)]
    public void ADamagedGoldBalanceIsMendedAndLogged(object stored, int expected)
    {
        var store = Host.Store;
        switch (stored)
        {
            case string s: store.SetString(SaveKeys.Gold, s); break;
            case int i: store.SetInt(SaveKeys.Gold, i); break;
            case float f: store.SetFloat(SaveKeys.Gold, f); break;
        }

        CurrencyMgr.Instance.Init();

        Assert.Equal(expected, CurrencyMgr.Instance.Gold);
        Assert.Single(Warnings, w => w.StartsWith("Save key \"Gold\" held", StringComparison.Ordinal));
    }

    /// <summary>
    /// Grade 1 needs 200. Adding 250 gives grade 2 with 50 left over, and exactly 200 gives grade 2
    /// with 0. Adding 700 leaves 500, more than the 300 that grade 2 needs, yet the grade rises
    /// only once.
    /// </summary>
    [Theory]
    [InlineData(250, 2, 50, 300)]
    [InlineData(700, 2, 500, 300)]
    [InlineData(199, 1, 199, 200)]
    [InlineData(200, 2, 0, 300)]
    public void GradeExperienceGainsAtMostOneGradePerAssignment(int added, int grade, int exp, int needed)
    {
        var grades = GradeMgr.Instance;
        grades.Init();

        grades.OnExpAdd([added]);

        Assert.Equal((grade, exp, needed), (grades.CurGrade, grades.CurExp, grades.MaxExp));
        // ExpChange comes last, so its listeners get the remainder and the need of the grade
        // already reached. GradeChange, when there is one, comes first.
        var last = Sent[^1];
        Assert.Equal(SendType.ExpChange, last.Kind);
        Assert.Equal(new object[] { added, exp, needed }, last.Args);
        if (grade == 2)
        {
            Assert.Equal(SendType.GradeChange, Sent[0].Kind);
            Assert.Equal(new object[] { 1, 2 }, Sent[0].Args);
            Assert.Equal(2, LocalSave.GetInt(SaveKeys.Grade, 0));
        }
        else
        {
            Assert.Single(Sent);
        }
    }

    [Fact]
    public void TheGradePersistsButItsExperienceRestarts()
    {
        LocalSave.SetInt(SaveKeys.Grade, 3);
        var grades = GradeMgr.Instance;
        grades.Init();
        grades.CurExp = 120;

        // The need rises by 100 a grade: 200, 300, then 400 at grade 3. The 120 experience is not
        // saved, so the new manager starts at 0.
        var next = new GradeMgr();
        next.Init();

        Assert.Equal((3, 0, 400), (next.CurGrade, next.CurExp, next.MaxExp));
    }

    [Fact]
    public void AGradeOfZeroInTheSaveIsMendedToOne()
    {
        LocalSave.SetInt(SaveKeys.Grade, 0);
        GradeMgr.Instance.Init();

        Assert.Equal(1, GradeMgr.Instance.CurGrade);
        Assert.Equal(200, GradeMgr.Instance.MaxExp);
        Assert.Single(Warnings);
    }
}
