using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.World;

/// <summary>
/// Everything edible in a match: the catalogue of item templates and their levels, the placement
/// of the level's objects at match start, the collection tasks, the target score, the removal and
/// reappearance of objects, and clearing them all at match end.
/// </summary>
public sealed partial class ItemMgr : Singleton<ItemMgr>
{
    public const float PTS_MUL = 1.5f;
    public const string FallbackTemplate = "Special_Cube_Blue";
    public const string ItemCategory = "Item";
    public const string DecorateCategory = "DecorateItem";
    public const string HasItemPath = "JsonData/HasItem";
    public const string ItemDataPath = "JsonData/itemData";
    public const string DecorateDataPath = "JsonData/DecorateData/";

    /// <summary>Templates that are placed when a level names them but never stand in for another id.</summary>
    public static readonly IReadOnlyList<string> NoCorrespondingList =
    [
        "PepperGreen", "PepperRed", "Column_Lv1_Part", "Column_Lv1_Top", "Column_Lv0_Part", "Column_Lv0_Top",
        "Cucumber_Slice", "Tomato_Slice", "Apricot_Half", "Special_Arch", "Coin", "Coin_Bag", "Coin_Chest",
        "Coin_Ingot", "Coin_Medium", "Coin_Small", "CoinInGame",
    ];

    private LevelLoader? levelLoader;
    private readonly List<ItemView> allItemList = new();
    public List<ItemView> deathItemList { get; } = new();
    private readonly Dictionary<int, List<ItemView>> levelItemDic = new();
    public OrderedDictionary<string, int> itemTaskDic { get; private set; } = new();
    private readonly List<string> hasItemList = new();
    public Dictionary<int, List<string>> HasItemDic { get; } = new();
    private readonly Dictionary<string, string> correspondingDic = new();
    private readonly Dictionary<string, int> correspondingLevelDic = new();
    public List<GameObject> DecorateItems { get; } = new();
    public int targerPTS { get; private set; }
    public float itemPtsMul { get; set; } = 1f;
    public Dictionary<string, string> NameContrastDic { get; } = new();
    public float reviveTime { get; set; }
    private const float reviveInterval = 10f;

    // Catalogue names, for fast membership tests while placing.
    private readonly HashSet<string> hasItemSet = new(StringComparer.Ordinal);

    /// <summary>Objects still standing.</summary>
    public List<ItemView> itemList { get; private set; } = new();

    /// <summary>Coins collected in this match.</summary>
    public int getCoin { get; set; }

    /// <summary>
    /// The player's view level (tornado level, +1 under Bigger), which colours the level labels.
    /// The player manager supplies it; until then objects are judged against a level-1 tornado.
    /// </summary>
    public Func<int> PlayerViewLevel { get; set; } = static () => 1;

    /// <summary>The player's scene object, the origin of Compass pointers.</summary>
    public Func<GameObject?> PlayerObject { get; set; } = static () => null;

    /// <summary>Builds the catalogue, then listens for the match messages.</summary>
    public void Init()
    {
        InitCatalogue();
        InitMsg();
    }

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.GameStart, OnGameStart);
        Send.RegisterMsg(SendType.GameOver, OnGameOver);
        Send.RegisterMsg(SendType.GameRestart, OnGameRestart);
        Send.RegisterMsg(SendType.LevelChange, OnLevelChange);
        Send.RegisterMsg(SendType.RemoveItem, OnRemoveItemMsg);
        Send.RegisterMsg(SendType.UseProp, OnUseProp);
        Send.RegisterMsg(SendType.UsePropOver, OnUsePropOver);
        Send.RegisterMsg(SendType.RefreshItemLevel, OnRefreshItemLevel);
        Send.RegisterMsg(SendType.SetItemPtsMul, OnSetItemPtsMul);
    }

    public void Clear()
    {
        Send.UnregisterMsg(SendType.GameStart, OnGameStart);
        Send.UnregisterMsg(SendType.GameOver, OnGameOver);
        Send.UnregisterMsg(SendType.GameRestart, OnGameRestart);
        Send.UnregisterMsg(SendType.LevelChange, OnLevelChange);
        Send.UnregisterMsg(SendType.RemoveItem, OnRemoveItemMsg);
        Send.UnregisterMsg(SendType.UseProp, OnUseProp);
        Send.UnregisterMsg(SendType.UsePropOver, OnUsePropOver);
        Send.UnregisterMsg(SendType.RefreshItemLevel, OnRefreshItemLevel);
        Send.UnregisterMsg(SendType.SetItemPtsMul, OnSetItemPtsMul);
    }

    public OrderedDictionary<string, int> GetTaskDic() => itemTaskDic;

    /// <summary>Coins of this match, or 50 when none were collected.</summary>
    public int GetGainCoin() => getCoin <= 0 ? 50 : getCoin;

    /// <summary>The target score: 1.5 × the experience of every standing object, times the score multiplier.</summary>
    public int GetPTS()
    {
        int sum = 0;
        foreach (var view in itemList) sum += view.GetExp();
        targerPTS = sum;
        return (int)(itemPtsMul * targerPTS * PTS_MUL);
    }

    private void OnGameStart(object[] args) => InitItems();

    private void OnGameOver(object[] args) => ClearItems();

    private void OnGameRestart(object[] args)
    {
        ClearItems();
        InitItems();
    }

    private void OnLevelChange(object[] args) => NameContrastDic.Clear();

    private void OnSetItemPtsMul(object[] args) => itemPtsMul = Convert.ToSingle(args[0], System.Globalization.CultureInfo.InvariantCulture);

    private void OnRefreshItemLevel(object[] args) => RefreshAllColors();

    private void RefreshAllColors()
    {
        int viewLevel = PlayerViewLevel();
        foreach (var view in itemList) view.RefreshColor(viewLevel);
    }
}
