/*
 * Pins down how LocalSave reads, mends and writes values in the host's key store. Most tests plant
 * a value, either raw through Put or with a LocalSave setter, read it back through a typed getter,
 * and then look at the warnings the host's log has captured. Missing keys give the default without
 * a warning, while damaged values are mended with one. The store is reached through
 * EngineHost.Current, so the host field has to exist before a test touches the save.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class LocalSaveTests : IDisposable
{
    private readonly EngineHost host = new();

    public LocalSaveTests() => host.Log.Capture = true;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Writes past LocalSave straight into the store, so that a key can hold a type or value its
    /// getter does not expect. The runtime type of the boxed value picks the setter; a value of
    /// another type matches no case and nothing is stored.
    /// </summary>
    private static void Put(string key, object value)
    {
        var store = EngineHost.Current.Store;
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
        }
    }

    /// <summary>
    /// Filters the log anew on each call, so a later call also sees warnings added in between.
    /// Lines of other levels are left out.
    /// </summary>
    private string[] Warnings() => host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();

    [Fact]
    public void MissingKeysGiveTheCallersDefaultQuietly()
    {
        Assert.Equal(1, LocalSave.GetInt(SaveKeys.LEVEL, SaveKeys.LevelDefault));
        Assert.Equal(0f, LocalSave.GetFloat(SaveKeys.RecoverTime, SaveKeys.RecoverTimeDefault));
        Assert.Equal("Player", LocalSave.GetString(SaveKeys.PlayerName, SaveKeys.PlayerNameDefault));
        Assert.True(LocalSave.GetBool(SaveKeys.OpenMusic, SaveKeys.SwitchDefault));
        // Reading with a default must not create the key.
        Assert.False(LocalSave.HasKey(SaveKeys.LEVEL));
        Assert.Empty(Warnings());
    }

    [Fact]
    public void SaneValuesReadBackAsWritten()
    {
        LocalSave.SetInt(SaveKeys.Gold, 250);
        LocalSave.SetFloat(SaveKeys.RecoverTime, 1234.5f);
        LocalSave.SetString(SaveKeys.PlayerName, "Zoe");
        LocalSave.SetBool(SaveKeys.UnLockSkinId(3), true);
        // A negative number is sane for this key, whereas Gold turns -100 into 0 in IntMends: the
        // accepted range depends on the key.
        LocalSave.SetInt(SaveKeys.AD_IS_FIRST_OPEN, -1);

        Assert.Equal(250, LocalSave.GetInt(SaveKeys.Gold, 0));
        Assert.Equal(1234.5f, LocalSave.GetFloat(SaveKeys.RecoverTime, 0f));
        Assert.Equal("Zoe", LocalSave.GetString(SaveKeys.PlayerName, "Player"));
        // The literal pins the key that UnLockSkinId(3) builds.
        Assert.True(LocalSave.GetBool("UnLockSkinId3", false));
        Assert.Equal(-1, LocalSave.GetInt(SaveKeys.AD_IS_FIRST_OPEN, 1));
        Assert.Empty(Warnings());
    }

    private enum Kind { BestScore }

    [Fact]
    public void EnumerationValuesAreKeyedByTheirName()
    {
        LocalSave.SetInt(Kind.BestScore, 900);
        // Read from the store by plain text, which shows that the key is the member name alone,
        // without the enumeration's own name.
        Assert.Equal(900, EngineHost.Current.Store.GetInt("BestScore", 0));
        Assert.Equal(900, LocalSave.GetInt(Kind.BestScore, 0));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void BooleanIsTrueOnlyForOne(int stored, bool expected)
    {
        Put(SaveKeys.UsedProp("Bigger"), stored);
        // The default is true, so each expected false has to come from the stored number and not
        // from the fallback.
        Assert.Equal(expected, LocalSave.GetBool("UsedPropBigger", true));
        Assert.Empty(Warnings());
    }

    [Fact]
    public void BooleansAreWrittenAsOneAndZero()
    {
        LocalSave.SetBool(SaveKeys.OpenSound, false);
        // Neither write can produce the fallback 7, so a key that was never written would fail
        // here.
        Assert.Equal(0, EngineHost.Current.Store.GetInt("OpenSound", 7));
        LocalSave.SetBool(SaveKeys.OpenSound, true);
        Assert.Equal(1, EngineHost.Current.Store.GetInt("OpenSound", 7));
    }

    [Theory]
    [InlineData(SaveKeys.AD_IS_FIRST_OPEN)]
    [InlineData(SaveKeys.REMOVE_NO_KEY)]
    public void SignedFlagsAreWrittenAsOneOrMinusOne(string key)
    {
        LocalSave.SetSignedFlag(key, false);
        Assert.Equal(-1, EngineHost.Current.Store.GetInt(key, 0));
        // The default is the opposite of what was stored, so a getter that ignored the store would
        // be caught.
        Assert.False(LocalSave.GetSignedFlag(key, true));
        LocalSave.SetSignedFlag(key, true);
        Assert.Equal(1, EngineHost.Current.Store.GetInt(key, 0));
        Assert.True(LocalSave.GetSignedFlag(key, false));

        // SetSignedFlag writes 1 or -1, so the zero has to be planted directly. It counts as a
        // present value and reads as false although the default is true.
        Put(key, 0);
        Assert.False(LocalSave.GetSignedFlag(key, true));
    }

    [Fact]
    public void SignedFlagDefaultsApplyWhenAbsent()
    {
        // The defaults are kept as integers, and the comparison with 1 turns them into the boolean
        // that GetSignedFlag takes.
        Assert.True(LocalSave.GetSignedFlag(SaveKeys.AD_IS_FIRST_OPEN, SaveKeys.AdIsFirstOpenDefault == 1));
        Assert.False(LocalSave.GetSignedFlag(SaveKeys.REMOVE_NO_KEY, SaveKeys.RemoveNoKeyDefault == 1));
    }

    /// <summary>
    /// The mend depends on the damage. Text that is no number gives the caller's default ("abc"
    /// becomes 1), while numeric text is parsed ("4" becomes 4). A float is rounded, 12.6 to 13. A
    /// number out of range can move to the key's limit instead of the default: HeartNum -3 becomes
    /// 0, not 5, and LevelMode 9 becomes 3.
    /// </summary>
    public static TheoryData<string, object, int, int> IntMends => new()
    {
        // key, what the save holds, caller's default, value read back
        { "LEVEL", "abc", 1, 1 },
        { "LEVEL", 0, 1, 1 },
        { "LEVEL", -7, 1, 1 },
        { "HeartNum", -3, 5, 0 },
        { "HeartNum", "4", 5, 4 },
        { "Gold", 12.6f, 0, 13 },
        { "Gold", -100, 0, 0 },
        { "LevelMode", 9, 0, 3 },
        { "Grade", 0, 1, 1 },
        { "UseSkinID", 0, 1, 1 },
        { "PropMagnet", -1, 3, 0 },
        { "TreasureProgressStar", "", 0, 0 },
        { "QuarnSDK_COUNT_MINUTE_KEY", -40, -1, -1 },
        { "SomeUnknownKey", "text", 8, 8 },
    };

    [Theory]
    [MemberData(nameof(IntMends))]
    public void DamagedIntegersAreMendedWrittenBackAndLogged(string key, object held, int defaultValue, int expected)
    {
        Put(key, held);

        Assert.Equal(expected, LocalSave.GetInt(key, defaultValue));
        // Even a value that converts cleanly, such as the text "4", is reported once because it
        // was held in the wrong type.
        Assert.Single(Warnings());
        Assert.StartsWith($"Save key \"{key}\" held ", Warnings()[0]);

        // Mended once: the store now holds the sane integer and reads quietly.
        Assert.Equal(expected, EngineHost.Current.Store.GetInt(key, int.MinValue));
        Assert.Equal(expected, LocalSave.GetInt(key, defaultValue));
        Assert.Single(Warnings());
    }

    /// <summary>
    /// The countdown is kept between 0 and 1800: -5 becomes 0 and 99999 becomes 1800. NaN and text
    /// that is no number read as 0. The integer 600 is in range but held as the wrong type, so it
    /// is converted and still warned about.
    /// </summary>
    public static TheoryData<object, float> RecoverTimeMends => new()
    {
        { "soon", 0f },
        { -5f, 0f },
        { 99999f, 1800f },
        { float.NaN, 0f },
        { 600, 600f },
        { "42.5", 42.5f },
    };

    [Theory]
    [MemberData(nameof(RecoverTimeMends))]
    public void DamagedCountdownIsMended(object held, float expected)
    {
        Put(SaveKeys.RecoverTime, held);
        Assert.Equal(expected, LocalSave.GetFloat(SaveKeys.RecoverTime, 0f));
        Assert.Single(Warnings());
        // The second read gives the same value and adds no warning, so the mended value must have
        // replaced the damaged one.
        Assert.Equal(expected, LocalSave.GetFloat(SaveKeys.RecoverTime, 0f));
        Assert.Single(Warnings());
    }

    /// <summary>
    /// LastPlayTime takes plain digits only: "-5" and "1.5e9" fall back to the default, while the
    /// integer 1700000000 is turned into its text. A blank or overlong PlayerName is replaced by
    /// the default rather than trimmed or cut; "Seventeen letters" has 17 characters, one more than
    /// the longest name kept in SaneTextIsLeftAlone.
    /// </summary>
    public static TheoryData<string, object, string, string> StringMends => new()
    {
        { "LastPlayTime", "yesterday", "1767000000", "1767000000" },
        { "LastPlayTime", "-5", "1767000000", "1767000000" },
        { "LastPlayTime", "1.5e9", "1767000000", "1767000000" },
        { "LastPlayTime", 1700000000, "1767000000", "1700000000" },
        { "PlayerName", "", "Player", "Player" },
        { "PlayerName", "   ", "Player", "Player" },
        { "PlayerName", new string('n', 100_000), "Player", "Player" },
        { "PlayerName", "Seventeen letters", "Player", "Player" },
        { "LastSignedTime", "not a date", "12/29/2026 12:00:00 AM", "12/29/2026 12:00:00 AM" },
        { "QuarnSDK_FIRST_TIME_KEY", 3, "12/30/2026 12:00:00 AM", "12/30/2026 12:00:00 AM" },
    };

    [Theory]
    [MemberData(nameof(StringMends))]
    public void DamagedTextIsMended(string key, object held, string defaultValue, string expected)
    {
        Put(key, held);
        Assert.Equal(expected, LocalSave.GetString(key, defaultValue));
        // The first read may log more than one warning, so the count is remembered and only has to
        // stay the same on the second read.
        Assert.NotEmpty(Warnings());
        int logged = Warnings().Length;
        Assert.Equal(expected, LocalSave.GetString(key, defaultValue));
        Assert.Equal(logged, Warnings().Length);
    }

    /// <summary>
    /// "Sixteen letters!" is exactly 16 characters long and still passes, which marks the upper
    /// edge for names.
    /// </summary>
    [Theory]
    [InlineData("LastPlayTime", "1767052977")]
    [InlineData("LastSignedTime", "12/29/2026 12:00:00 AM")]
    [InlineData("PlayerName", "Zoe")]
    [InlineData("PlayerName", "Sixteen letters!")]
    public void SaneTextIsLeftAlone(string key, string text)
    {
        LocalSave.SetString(key, text);
        // The default "x" equals none of the texts, so a silent fallback would show.
        Assert.Equal(text, LocalSave.GetString(key, "x"));
        Assert.Empty(Warnings());
    }

    [Fact]
    public void ListsRoundTripThroughTargetJson()
    {
        LocalSave.SetList("Recent", new List<int> { 3, 1, 2 });
        // The stored text is compared exactly, so a different field name or added spaces in the
        // JSON would fail here.
        Assert.Equal("{\"target\":[3,1,2]}", EngineHost.Current.Store.GetString("Recent", ""));
        Assert.Equal(new[] { 3, 1, 2 }, LocalSave.GetList<int>("Recent"));
    }

    /// <summary>
    /// Null stands for a key that was never written and "" for a key that holds empty text. Both
    /// count as an empty list, not as damage, so neither warns.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AbsentOrEmptyListReadsEmpty(string? stored)
    {
        if (stored != null) LocalSave.SetString("Recent", stored);
        Assert.Empty(LocalSave.GetList<string>("Recent"));
        Assert.Empty(Warnings());
    }

    [Fact]
    public void BrokenListTextReadsEmptyAndIsDropped()
    {
        LocalSave.SetString("Recent", "{\"target\":[1,");
        Assert.Empty(LocalSave.GetList<int>("Recent"));
        Assert.Single(Warnings());
        // Unlike a mended number, a broken list is not replaced by a sane value; its key is
        // removed.
        Assert.False(LocalSave.HasKey("Recent"));
    }

    [Fact]
    public void MapWrapperRebuildsFromTheShorterList()
    {
        // Three keys meet two values. Pairs are made up to the shorter length, so "c" is dropped
        // without an error and the map has two entries.
        var wrapper = new Serialization<string, int> { keys = ["a", "b", "c"], values = [1, 2] };
        var map = wrapper.ToDictionary();
        Assert.Equal(2, map.Count);
        Assert.Equal(2, map["b"]);
        Assert.Equal(new[] { "a", "b" }, new Serialization<string, int>(map).keys);
    }

    [Fact]
    public void DeleteAllEmptiesTheSave()
    {
        LocalSave.SetInt(SaveKeys.Gold, 5);
        LocalSave.DeleteAll();
        Assert.False(LocalSave.HasKey(SaveKeys.Gold));
    }
}
