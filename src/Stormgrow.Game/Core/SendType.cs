namespace Stormgrow.Game.Core;

/// <summary>
/// The message kinds of the event bus. The bracket gives the argument list, in order; the typed key of
/// each kind in <see cref="Messages"/> fixes those types for its senders and listeners.
/// </summary>
#pragma warning disable CA1008 // kinds start at 1; 0 is not a message
public enum SendType
#pragma warning restore CA1008
{
    /// <summary>[no arguments] Sent by: not sent. Received by: TimeMgr (does nothing).</summary>
    TimeUpdate = 1,

    /// <summary>[float progress (0 to below 1)] Sent by: LoadSceneMgr's asynchronous loader, once per frame. Received by: LoadingWindow while open (does nothing).</summary>
    LoadingProgress = 2,

    /// <summary>[no arguments] Sent by: not sent. Received by: none.</summary>
    SignChane = 3,

    /// <summary>[int change, int new grade] Sent by: GradeMgr when the grade is set. Received by: none.</summary>
    GradeChange = 4,

    /// <summary>[int change, int new experience, int experience needed for the next grade] Sent by: GradeMgr when the experience is set. Received by: none.</summary>
    ExpChange = 5,

    /// <summary>[no arguments] Sent by: CurrencyMgr when gold or diamonds are set. Received by: TopDataWindow (texts), MagentWindow and RefillLivesWindow (buttons), each while open.</summary>
    GoldChange = 6,

    /// <summary>[int change, int new score] Sent by: ScoreMgr when the score is set. Received by: none.</summary>
    ScoreChange = 7,

    /// <summary>[no arguments] Sent by: not sent. Received by: none.</summary>
    RoleChange = 8,

    /// <summary>[int signed-day count] Sent by: SignMgr when the signed-day count is set, right after TaskValueChange. Received by: none.</summary>
    SignDayChange = 9,

    /// <summary>[no arguments] Sent by: SkinWindow after a rewarded ad. Received by: SkinMgr: unlocks one locked skin at random.</summary>
    TryUnLockItem = 10,

    /// <summary>[int skin ItemId] Sent by: SkinMgr when it has chosen the skin to unlock. Received by: SkinWindow while open.</summary>
    UnLockItemSuccess = 11,

    /// <summary>[no arguments] Sent by: not sent. Received by: none.</summary>
    UseItemChange = 12,

    /// <summary>[no arguments] Sent by: not sent. Received by: none.</summary>
    TaskComplete = 13,

    /// <summary>[TaskType] Sent by: ScoreMgr when the best score is set (BestScore); SignMgr when the signed-day count is set (SignInDay). Received by: none.</summary>
    TaskValueChange = 14,

    /// <summary>[no arguments] Sent by: LanguageMgr when the current language is set. Received by: every LangProxy (re-applies its text).</summary>
    LangChange = 15,

    /// <summary>[2D vector: joystick direction] Sent by: PlayGameWindow on pointer down. Received by: PlayerMgr: player tornado's pointer-down.</summary>
    CtrlDown = 16,

    /// <summary>[2D vector: joystick direction] Sent by: PlayGameWindow on drag, only while a drag is under way. Received by: PlayerMgr: player tornado moves along (x, 0, y).</summary>
    CtrlDrag = 17,

    /// <summary>[2D vector: joystick direction; or no arguments] Sent by: PlayGameWindow on pointer up and whenever it resets the joystick (with the vector); PlayerView when the player's tornado is destroyed (empty). Received by: PlayerMgr: player tornado's pointer-up.</summary>
    CtrlUp = 18,

    /// <summary>[no arguments] Sent by: LevelMgr when the level number is set. Received by: ItemMgr (clears its per-level name table).</summary>
    LevelChange = 19,

    /// <summary>[no arguments] Sent by: a won level: match timer end in coin mode (GameTimeProxy), task panel complete (TaskGroupPanel), PTS bar full (PTSView), debug window (CheatWindow: once, or ten times in a row). Received by: LevelMgr: advances the level.</summary>
    LevelUp = 20,

    /// <summary>[no arguments] Sent by: match start from MainWindow, PrePropWindow or GoldMineWindow. Received by: CameraMgr, LevelMgr, WorldMgr, ItemMgr, PlayerMgr.</summary>
    GameStart = 21,

    /// <summary>[PropType] Sent by: PrePropView when its selection is switched on. Received by: PropMgr: appends to the pre-match prop list.</summary>
    AddPreProp = 22,

    /// <summary>[PropType] Sent by: PrePropView when its selection is switched off. Received by: PropMgr: removes from the list.</summary>
    RemovePreProp = 23,

    /// <summary>[no arguments] Sent by: PlayGameWindow when opened; restart from PauseWindow; retry from HeartPanel (after GameRestart). Received by: PropMgr: uses each listed prop (one from stock each), then empties the list.</summary>
    CheckPreProp = 24,

    /// <summary>[int experience, bool flag] Sent by: PropMgr when Lightning is used: 30, true. Received by: PlayerMgr: player tornado gains the experience.</summary>
    AddPlayerExp = 25,

    /// <summary>[float seconds, bool flag] Sent by: PropMgr when Chrono is used: 30.0, true; RevivePropPanel after a rewarded ad: 60.0, false. Received by: PlayGameWindow: adds to the match timer.</summary>
    AddTime = 26,

    /// <summary>[ItemView] Sent by: ItemView when it leaves the world. Received by: ItemMgr.</summary>
    RemoveItem = 27,

    /// <summary>[no arguments] Sent by: GameOverWindow finish button, PauseWindow quit, HeartPanel close. Received by: CameraMgr, PropMgr, WorldMgr, ItemMgr, PlayerMgr, EnemyMgr, then PlayGameWindow if open.</summary>
    GameOver = 28,

    /// <summary>[no arguments] Sent by: LevelMgr when the heart count is set. Received by: TopDataWindow: heart timer refresh, then text refresh.</summary>
    OnHeartChange = 29,

    /// <summary>[no arguments] Sent by: LevelMgr once per second while a heart recovers. Received by: TopDataWindow.</summary>
    UpdateHeartTime = 30,

    /// <summary>[FxType, 3D vector position, float scale] Sent by: kills and deaths of tornadoes, revive, exploding items. Received by: FxMgr: plays a pooled particle effect.</summary>
    FxPlay = 31,

    /// <summary>[int amount, 3D vector position, float scale] Sent by: absorbing an item, killing a tornado. Received by: FxMgr: shows a pooled "+{0}" text.</summary>
    FlyText = 32,

    /// <summary>[3D vector offset] Sent by: PlayerView when the player's level changes. Received by: CameraMgr: target position = default position + offset.</summary>
    RefreshCamera = 33,

    /// <summary>[TreasureType, int amount] Sent by: LevelMgr on each level up: Level, 1. Received by: TreasureMgr.</summary>
    AddTreasureProgress = 34,

    /// <summary>[TreasureType] Sent by: not sent. Received by: TreasureMgr: clears that chest's progress.</summary>
    TreasureFinish = 35,

    /// <summary>[PropType] Sent by: PropInfo when a prop is used. Received by: PropMgr, ItemMgr, PlayerMgr, then PlayGameWindow if open.</summary>
    UseProp = 36,

    /// <summary>[scene object: from (the player), ItemView: target] Sent by: ItemMgr when it marks task items. Received by: PlayGameWindow, only while Compass is in use.</summary>
    AddScreenEdgeTips = 37,

    /// <summary>[bool pressed, float field of view] Sent by: PlayerView on pointer down (true, 8.0) and pointer up (false, 10.0). Received by: CameraMgr.</summary>
    ChangeFieldView = 38,

    /// <summary>[no arguments] Sent by: match start, right after PlayGameWindow is opened (same senders as GameStart). Received by: TaskMgr, then PlayGameWindow.</summary>
    SetTask = 39,

    /// <summary>[string: item name] Sent by: ItemView when a task item is removed. Received by: PlayGameWindow (task tip).</summary>
    FinishTask = 40,

    /// <summary>[bool paused] Sent by: PauseWindow opened (true) and closed (false); GameOverWindow opened (true); SpinWindow opened (true) and collected or rewarded (false). Received by: WorldMgr (sets IsPause), then PlayGameWindow (pauses the match timer).</summary>
    SetPause = 41,

    /// <summary>[no arguments] Sent by: restart from PauseWindow; retry from HeartPanel. Received by: PropMgr (same handling as GameOver), WorldMgr (same handling as GameStart), ItemMgr, PlayerMgr (which sends CameraRestart), EnemyMgr, then PlayGameWindow.</summary>
    GameRestart = 42,

    /// <summary>[PropType] Sent by: PropInfo when a prop's effect time ends; PropMgr on GameOver and GameRestart, once per prop kind. Received by: ItemMgr, PlayerMgr, then PlayGameWindow if open.</summary>
    UsePropOver = 43,

    /// <summary>[no arguments] Sent by: LevelMgr when the saved-heart count is set. Received by: TopDataWindow, FreeLivesWindow, RefillLivesWindow, each while open.</summary>
    OnSaveHeartChange = 44,

    /// <summary>[PropType] Sent by: PropInfo when the owned count of a prop is set. Received by: PropGroupPanel (from its creation on), PrePropWindow while open.</summary>
    PropChange = 45,

    /// <summary>[no arguments] Sent by: TreasureInfo when a chest's progress is set. Received by: MainWindow (refreshes chest views).</summary>
    TreasureChange = 46,

    /// <summary>[no arguments] Sent by: GiftOpenWindow after collecting (plain or ad); TopDataWindow at the end of its star animation. Received by: MainWindow.</summary>
    CheckChestFull = 47,

    /// <summary>[no arguments] Sent by: PlayerDataEdit at its fixed interval (tuning aid). Received by: PlayerMgr: recomputes the player tornado's data.</summary>
    RefreshPlayerData = 48,

    /// <summary>[no arguments] Sent by: TornadoData on set-up, upgrade and level set; PlayerView when Bigger starts or ends. Received by: ItemMgr: recolours items for the player's level.</summary>
    RefreshItemLevel = 49,

    /// <summary>[no arguments] Sent by: PlayerMgr while handling GameRestart. Received by: CameraMgr (same handling as GameStart).</summary>
    CameraRestart = 50,

    /// <summary>[no arguments] Sent by: SettingsMgr when music is switched on or off. Received by: every SoundProxy.</summary>
    OpenMusicChange = 51,

    /// <summary>[PropType] Sent by: PlayerView: Bigger when an item is exactly one level too big, Compass at a fixed interval; GameTimeProxy: Freeze when time runs low. Received by: PlayGameWindow: highlights that prop's button.</summary>
    ShowGuide = 52,

    /// <summary>[PropType] Sent by: PlayerView when it starts absorbing an item: Compass. Received by: PlayGameWindow: removes the highlight.</summary>
    CancelShowGuide = 53,

    /// <summary>[no arguments] Sent by: PauseWindow restart button. Received by: ItemMgr and PlayerMgr (do nothing), PlayGameWindow (clears the name panel).</summary>
    Reset = 54,

    /// <summary>[scene object: from (the player), EnemyView: target] Sent by: EnemyMgr when it adds an enemy. Received by: PlayGameWindow (direction pointer).</summary>
    AddEnemyDirTips = 55,

    /// <summary>[no arguments] Sent by: match start from MainWindow or PrePropWindow. Received by: EnemyMgr: spawns the roster.</summary>
    AddEnemy = 56,

    /// <summary>[TornadoData of the victim] Sent by: PlayerView or EnemyView on contact with a smaller tornado. Received by: EnemyMgr.</summary>
    KillEnemy = 57,

    /// <summary>[scene object: the victim, string: victim colour] Sent by: EnemyMgr on a kill. Received by: PlayGameWindow (kill text in that colour).</summary>
    KillEnemyTips = 58,

    /// <summary>[TornadoData] Sent by: not sent. Received by: EnemyMgr: removes that enemy.</summary>
    RemoveEnemy = 59,

    /// <summary>[no arguments] Sent by: RevivePanel after a rewarded ad. Received by: PlayerMgr: revives the player's tornado.</summary>
    RevivePlayer = 60,

    /// <summary>[bool (always false)] Sent by: SkinMgr when the skin in use is set. Received by: WorldMgr (menu tornado), SkinWindow while open.</summary>
    UseSkinChange = 61,

    /// <summary>[int skin ItemId] Sent by: SkinItemView on select and on unlock. Received by: SkinWindow.</summary>
    SelectSkin = 62,

    /// <summary>[no arguments] Sent by: SpinWindow when it opens. Received by: PlayGameWindow: releases the joystick (sends CtrlUp).</summary>
    PlayerPointUp = 63,

    /// <summary>[int experience] Sent by: TornadoData when the player's tornado gains experience. Received by: EnemyMgr: passes experience on to enemy tornadoes that are off screen.</summary>
    EnemyAddExp = 64,

    /// <summary>[int level] Sent by: MainWindow after the super-tornado ad: 5. Received by: PlayerMgr: sets the player's level.</summary>
    SetPlayer = 65,

    /// <summary>[TornadoData, string: colour as hex text such as "#FFB345"] Sent by: EnemyView on set-up (its colour); PlayGameWindow when opened and on restart, for the player with "#FFB345". Received by: PlayGameWindow (name panel).</summary>
    AddNameView = 66,

    /// <summary>[TornadoData] Sent by: EnemyMgr on a kill. Received by: PlayGameWindow.</summary>
    RemoveNameView = 67,

    /// <summary>[no arguments] Sent by: TornadoData when its score changes. Received by: PlayGameWindow (name panel scores).</summary>
    RefreshScore = 68,

    /// <summary>[scene object: the enemy] Sent by: not sent (the kill-tip handler calls the same step directly). Received by: PlayGameWindow.</summary>
    RemoveEnemyDirTips = 69,

    /// <summary>[3D vector position] Sent by: PlayerView on revive. Received by: EnemyMgr: each enemy tornado reacts to the revive position.</summary>
    SpringEnemy = 70,

    /// <summary>[int points] Sent by: EnemyMgr on a kill: 15; PlayerView on a kill (victim level × 10) and on each experience gain (the experience). Received by: PlayerMgr (adds to the player's score), PlayGameWindow (task panel, normal level mode only).</summary>
    AddPTS = 71,

    /// <summary>[float multiplier] Sent by: MainWindow after an ad: 2.0; PrePropWindow play: 1.0; HeartPanel retry: 1.0. Received by: ItemMgr.</summary>
    SetItemPtsMul = 72,
}
