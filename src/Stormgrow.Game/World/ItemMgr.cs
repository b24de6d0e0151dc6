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

    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void InitMsg()
    {
        listening.Listen(Messages.GameStart, OnGameStart);
        listening.Listen(Messages.GameOver, OnGameOver);
        listening.Listen(Messages.GameRestart, OnGameRestart);
        listening.Listen(Messages.LevelChange, OnLevelChange);
        listening.Listen(Messages.RemoveItem, OnRemoveItemMsg);
        listening.Listen(Messages.UseProp, OnUseProp);
        listening.Listen(Messages.UsePropOver, OnUsePropOver);
        listening.Listen(Messages.RefreshItemLevel, OnRefreshItemLevel);
        listening.Listen(Messages.SetItemPtsMul, OnSetItemPtsMul);
    }

    public void Clear() => listening.Clear();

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

    private void OnGameStart() => InitItems();

    private void OnGameOver() => ClearItems();

    private void OnGameRestart()
    {
        ClearItems();
        InitItems();
    }

    private void OnLevelChange() => NameContrastDic.Clear();

    private void OnSetItemPtsMul(float multiplier) => itemPtsMul = multiplier;

    private void OnRefreshItemLevel() => RefreshAllColors();

    private void RefreshAllColors()
    {
        int viewLevel = PlayerViewLevel();
        foreach (var view in itemList) view.RefreshColor(viewLevel);
    }
}
