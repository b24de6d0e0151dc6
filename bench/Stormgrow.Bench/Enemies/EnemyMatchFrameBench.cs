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
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.World;

namespace Stormgrow.Bench.Enemies;

/// <summary>
/// The headless match frame of the tornado benchmark (the shipped level-30 layout, the player
/// steered toward the nearest edible piece) with the six real rivals of the roster: pooled
/// rival objects with their tornado models, wandering, timed growth, hunting and eating in sight.
/// Each iteration restarts the match and runs 3 600 frames (one minute of play).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EnemyMatchFrameBench
{
    public const int Frames = 3600;
    private const int GameLevel = 30;
    private const float Yaw = 35f * MathF.PI / 180f;

    private EngineHost host = null!;
    private PlayerView player = null!;
    private ItemProxy? target;
    private int frame;
    private int chased;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        host.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        ToolMgr.Seed(30);
        EnemyMgr.Seed(30);
        host.Tweens.Random = new Random(30);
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
        Restart();
        Console.WriteLine($"// {ItemMgr.Instance.itemList.Count} objects placed");
    }

    [IterationSetup]
    public void Restart()
    {
        Send.SendMsg(SendType.GameOver);
        Send.SendMsg(SendType.GameStart);
        Send.SendMsg(SendType.AddEnemy);
        player.Drag(0f, 0f, 1f);
        target = null;
        frame = 0;
        // Let the start settle (templates built, first contacts) before measuring.
        host.Run(60);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void MatchFrame() => host.Run(Frames);

    [GlobalCleanup]
    public void Report()
    {
        var rivals = EnemyMgr.Instance.enemyViews;
        Console.WriteLine($"// player level {player.data.level}, {ItemMgr.Instance.itemList.Count} objects standing, {EnemyMgr.Instance.KillEnemyCount} rival deaths, rival levels {string.Join(" ", rivals.Select(r => r.data.level))}");
        host.Dispose();
    }

    // Re-aims every 15 frames at the nearest piece it can lift; a target chased for 3 s is dropped.
    private void Steer()
    {
        if (!player.go.ActiveSelf) return;
        bool alive = target != null && target.GameObject.ActiveInHierarchy && !target.isShake && ++chased <= 180;
        if (++frame % 15 != 0 && alive) return;
        var previous = target;
        target = null;
        float best = float.MaxValue;
        var at = player.Tran.Position;
        int viewLevel = player.GetViewLevel();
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
        var dir = target.Transform.Position - at;
        dir.Y = 0f;
        if (dir.LengthSquared() < 1e-6f) return;
        dir = Vector3.Normalize(dir);
        float c = MathF.Cos(Yaw), s = MathF.Sin(Yaw);
        player.Drag(dir.X * c - dir.Z * s, 0f, dir.X * s + dir.Z * c);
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
        }
    }
}
