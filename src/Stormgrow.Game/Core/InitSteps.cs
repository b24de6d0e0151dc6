using Stormgrow.Game.Data;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Core;

/// <summary>
/// The managers' boot order. Managers register their bus listeners while they initialise, so this
/// order is also the order in which several managers receive one message. Each manager goes in at
/// its number:
///  0 RefDataMgr.InitBasic (the tables, before any manager)  1 LanguageMgr.Init  2 ObjectPool.Init
///  3 BattleMgr.Init (hooks the battle start and the revive)  4 GradeMgr.Init  5 CurrencyMgr.Init  6 CameraMgr.InitMsg + InitCamera
///  7 ColorMgr.InitColor  8 SkinMgr.Init  9 TimeMgr.Init  10 PropMgr.Init  11 FxMgr.InitMsg
///  12 LevelMgr.Init  13 TreasureMgr.Init  14 ScoreMgr.Init  15 WorldMgr.Init  16 TaskMgr.Init
///  17 ItemMgr.Init  18 PlayerMgr.Init (and the menu's links to the player's record)
///  19 EnemyMgr.InitMsg (and the banking of a won match's kills, the rivals' names for the name window)
///  20 SettingsMgr.Init
///  21 the switch to Main (closes the loading window, opens the top bar and the main menu).
/// </summary>
public static class InitSteps
{
    public static IReadOnlyList<InitStep> All { get; } =
    [
        new(0, "RefDataMgr.InitBasic", static () => RefDataMgr.Instance.InitBasic()),
        new(1, "LanguageMgr.Init", static () => LanguageMgr.Instance.Init()),
        new(2, "ObjectPool.Init", static () => ObjectPool.Instance.Init()),
        new(3, "BattleMgr.Init", static () => BattleMgr.Instance.Init()),
        new(4, "GradeMgr.Init", static () => GradeMgr.Instance.Init()),
        new(5, "CurrencyMgr.Init", static () => CurrencyMgr.Instance.Init()),
        new(6, "CameraMgr.InitMsg + InitCamera", static () =>
        {
            var cameras = Tornado.CameraMgr.Instance;
            cameras.InitMsg();
            cameras.InitCamera();
            Launch.Instance.SetFrameStep(FrameStep.Camera, cameras.OnUpdate);
        }),
        new(7, "ColorMgr.InitColor", static () => ColorMgr.Instance.InitColor()),
        new(8, "SkinMgr.Init", static () => SkinMgr.Instance.Init()),
        new(9, "TimeMgr.Init", static () => TimeMgr.Instance.Init()),
        new(10, "PropMgr.Init", static () =>
        {
            var props = PropMgr.Instance;
            props.Init();
            Launch.Instance.SetFrameStep(FrameStep.Props, props.Update);
        }),
        new(11, "FxMgr.InitMsg", static () => FxMgr.Instance.InitMsg()),
        new(12, "LevelMgr.Init", static () =>
        {
            var levels = LevelMgr.Instance;
            levels.Init();
            Launch.Instance.SetFrameStep(FrameStep.Hearts, levels.Update);
            Launch.Instance.AddQuitStep(levels.OnApplicationQuit);
        }),
        new(13, "TreasureMgr.Init", static () => TreasureMgr.Instance.Init()),
        new(14, "ScoreMgr.Init", static () => ScoreMgr.Instance.Init()),
        new(15, "WorldMgr.Init", static () =>
        {
            WorldMgr.Instance.Init();
            Launch.Instance.SetPauseCheck(static () => WorldMgr.Instance.IsPause);
        }),
        new(16, "TaskMgr.Init", static () =>
        {
            // The sign-in manager has no boot step of its own and listens to nothing; it reads its table here.
            TaskMgr.Instance.Init();
            TaskMgr.Instance.TaskSource = static () => ItemMgr.Instance.itemTaskDic;
            SignMgr.Instance.Init();
        }),
        new(17, "ItemMgr.Init", static () =>
        {
            ItemMgr.Instance.Init();
            Launch.Instance.SetFrameStep(FrameStep.ItemRevival, ItemMgr.Instance.Update);
        }),
        new(18, "PlayerMgr.Init", static () =>
        {
            var player = Tornado.PlayerMgr.Instance;
            player.Init();
            // The match tornado is the skin the player chose, model and colours.
            player.SkinTornadoType = static () => SkinMgr.Instance.GetCurInfo()?.refSkin.TornadoType.ToString() ?? "A";
            player.SkinColor = static () => SkinMgr.Instance.GetCurInfo()?.refSkin.Color ?? Tornado.PlayerMgr.DefaultSkinColor;
            Launch.Instance.SetFrameStep(FrameStep.Player, player.OnUpdate);
            // The menu reads and renames the player through its record, so both stay the same.
            MenuLinks.KillCount = static () => Tornado.PlayerMgr.Instance.KillCount;
            MenuLinks.PlayerName = static () => Tornado.PlayerMgr.Instance.PlayerName;
            MenuLinks.SetPlayerName = static name => Tornado.PlayerMgr.Instance.PlayerName = name;
            // Keys and a gamepad steer like the on-screen stick; the boot object lives for the whole run.
            Launch.Instance.GameObject.AddComponent<Tornado.DesktopSteering>();
        }),
        new(19, "EnemyMgr.InitMsg", static () =>
        {
            EnemyMgr.Instance.InitMsg();
            Launch.Instance.SetFrameStep(FrameStep.Enemies, EnemyMgr.Instance.Update);
            LevelMgr.Instance.MatchKillsBanked += static () => Tornado.PlayerMgr.Instance.KillCount += EnemyMgr.Instance.KillEnemyCount;
            MenuLinks.IsEnemyName = static name => EnemyMgr.Instance.CheckName(name);
        }),
        new(20, "SettingsMgr.Init", static () => SettingsMgr.Instance.Init()),
        new(21, "GameStateMgr.SwitchState(Main)", static () => GameStateMgr.Instance.SwitchState(GameState.Main)),
    ];
}
