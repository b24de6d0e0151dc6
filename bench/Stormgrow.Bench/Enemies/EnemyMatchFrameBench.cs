using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Items;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.World;

namespace Stormgrow.Bench.Enemies;

/// <summary>
/// The headless match frame of the tornado benchmark (the shipped level-30 layout, the player
/// steered toward a weaker rival close by, else the nearest edible piece) with the six real rivals
/// of the roster: pooled rival objects with their tornado models, wandering, timed growth, hunting,
/// fleeing and eating in sight. A swallowed player takes the revive offer, so the whole minute is
/// played with its events: level-ups, rival deaths and replacements, deaths and revivals. Each
/// iteration restarts the match and runs 3 600 frames (one minute of play), and says how many of
/// those events it had.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EnemyMatchFrameBench
{
    public const int Frames = 3600;
    private const int GameLevel = 30;
    private const float Yaw = 35f * MathF.PI / 180f;

    // A weaker rival this close is hunted instead of objects.
    private const float PreyDistance = 25f;

    private EngineHost host = null!;
    private PlayerView player = null!;
    private ItemProxy? target;
    private EnemyView? prey;
    private int frame;
    private int chased;
    private Events seen;
    private int lastLevel;
    private int lastKills;
    private bool wasAlive;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        host.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        GameRandom.Instance.Seed(host, 30);
        GameRandom.Instance.Rivals = new Random(30);
        int[] required = [15, 40, 80, 140, 220, 330];
        for (int i = 0; i < required.Length; i++) RefPlayer.cacheMap[i + 1] = new RefPlayer { Index = i + 1, Level = i + 1, RequiredExp = required[i] };
        ObjectPool.Instance.Init();
        PlayerTemplate.Register(host.Resources);
        ItemTemplates.RegisterAll(host.Resources);
        TornadoModels.RegisterAll(host.Resources);
        EnemyTemplate.Register(host.Resources);
        TornadoTuning.CreateSheetObject();
        var cameraRoot = new GameObject("CameraRoot");
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.SetParent(cameraRoot.Transform, false);
        cam.Transform.LocalPosition = new Vector3(0f, 100f, -100f);
        cam.Transform.EulerAngles = new Vector3(45f, 0f, 0f);
        cam.AddComponent<Camera>();
        new GameObject("Ticker").AddComponent<Ticker>().Owner = this;
        CameraMgr.Instance.Init();
        ItemMgr.Instance.Init();
        PlayerMgr.Instance.Init();
        EnemyMgr.Instance.InitMsg();
        LevelMgr.Instance.Level = GameLevel;
        player = PlayerMgr.Instance.playerView!;
        BattleMgr.Instance.Screens = new TakesEveryRevive();
        Restart();
        Console.WriteLine($"// {ItemMgr.Instance.itemList.Count} objects placed");
    }

    [IterationSetup]
    public void Restart()
    {
        Send.Msg(Messages.GameOver);
        Send.Msg(Messages.GameStart);
        Send.Msg(Messages.AddEnemy);
        player.Drag(0f, 0f, 1f);
        target = null;
        prey = null;
        frame = 0;
        // Let the start settle (templates built, first contacts) before measuring.
        host.Run(60);
        seen = default;
        lastLevel = player.data.level;
        lastKills = EnemyMgr.Instance.KillEnemyCount;
        wasAlive = player.go.ActiveSelf;
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void MatchFrame() => host.Run(Frames);

    [IterationCleanup]
    public void Tell() =>
        Console.WriteLine($"// iteration: {seen.LevelUps} level-ups, {seen.RivalDeaths} rival deaths, {seen.PlayerDeaths} player deaths and revivals");

    [GlobalCleanup]
    public void Report()
    {
        var rivals = EnemyMgr.Instance.enemyViews;
        Console.WriteLine($"// player level {player.data.level}, {ItemMgr.Instance.itemList.Count} objects standing, {EnemyMgr.Instance.KillEnemyCount} rival deaths, rival levels {string.Join(" ", rivals.Select(r => r.data.level))}");
        host.Dispose();
    }

    // Counted at the end of each frame's steps: a few comparisons, no garbage.
    private void Count()
    {
        int level = player.data.level;
        if (level > lastLevel) seen.LevelUps += level - lastLevel;
        lastLevel = level;
        int kills = EnemyMgr.Instance.KillEnemyCount;
        if (kills > lastKills) seen.RivalDeaths += kills - lastKills;
        lastKills = kills;
        bool alive = player.go.ActiveSelf;
        if (wasAlive && !alive) seen.PlayerDeaths++;
        wasAlive = alive;
    }

    // Re-aims every 15 frames: at a weaker rival close by, else at the nearest piece it can lift;
    // a piece chased for 3 s is dropped.
    private void Steer()
    {
        if (!player.go.ActiveSelf) return;
        bool alive = target != null && target.GameObject.ActiveInHierarchy && !target.isShake && ++chased <= 180;
        if (++frame % 15 != 0 && (alive || prey != null)) return;
        var at = player.Tran.Position;
        int viewLevel = player.GetViewLevel();
        prey = NearestWeakerRival(at, viewLevel);
        if (prey != null)
        {
            target = null;
            SteerTo(prey.Tran.Position - at);
            return;
        }
        var previous = target;
        target = null;
        float best = float.MaxValue;
        var items = ItemMgr.Instance.itemList;
        for (int i = 0; i < items.Count; i++)
        {
            var pieces = items[i].showList;
            for (int k = 0; k < pieces.Count; k++)
            {
                var piece = pieces[k];
                if (piece.isShake || piece.Level > viewLevel || !piece.GameObject.ActiveInHierarchy || (!alive && piece == previous)) continue;
                float d = Vector3.DistanceSquared(piece.Transform.Position, at);
                if (d >= best) continue;
                best = d;
                target = piece;
            }
        }
        if (target == null) return;
        if (target != previous) chased = 0;
        SteerTo(target.Transform.Position - at);
    }

    private static EnemyView? NearestWeakerRival(Vector3 at, int viewLevel)
    {
        EnemyView? nearest = null;
        float best = PreyDistance * PreyDistance;
        var rivals = EnemyMgr.Instance.enemyViews;
        for (int i = 0; i < rivals.Count; i++)
        {
            var rival = rivals[i];
            if (rival.data.level >= viewLevel) continue;
            float d = Vector3.DistanceSquared(rival.Tran.Position, at);
            if (d >= best) continue;
            best = d;
            nearest = rival;
        }
        return nearest;
    }

    private void SteerTo(Vector3 dir)
    {
        dir.Y = 0f;
        if (dir.LengthSquared() < 1e-6f) return;
        dir = Vector3.Normalize(dir);
        float c = MathF.Cos(Yaw), s = MathF.Sin(Yaw);
        player.Drag(dir.X * c - dir.Z * s, 0f, dir.X * s + dir.Z * c);
    }

    private struct Events
    {
        public int LevelUps;
        public int RivalDeaths;
        public int PlayerDeaths;
    }

    /// <summary>The match windows are not part of the frame: the revive offer is always taken at once.</summary>
    private sealed class TakesEveryRevive : IMatchScreens
    {
        public void ReleaseStick() { }

        public void SteeringStarted() { }

        public void SetPauseActive(bool active) { }

        public void OpenResult(int star, string time) { }

        public void OpenRevive(bool isTimeOver) => Send.Msg(Messages.RevivePlayer);

        public void CloseRevive() { }

        public void OpenSpin() { }
    }

    /// <summary>The boot component's frame steps in their order: player, rivals, camera, item revival.</summary>
    private sealed class Ticker : Behaviour
    {
        public EnemyMatchFrameBench Owner = null!;

        protected override void Update()
        {
            Owner.Steer();
            PlayerMgr.Instance.OnUpdate();
            EnemyMgr.Instance.Update();
            CameraMgr.Instance.OnUpdate();
            ItemMgr.Instance.Update();
            Owner.Count();
        }
    }
}
