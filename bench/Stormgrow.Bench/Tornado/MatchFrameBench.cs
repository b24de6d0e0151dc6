/*
 * Measures whole engine frames of a running match rather than one system alone. Setup builds pool,
 * templates, camera and managers once; Restart begins a fresh match before each iteration, and
 * MatchFrame only steps the host. The play hangs on the Ticker component, whose Update calls Steer
 * to choose a target and set the player's drag, then updates the managers. The fields target,
 * frame and chased carry Steer's state from one frame to the next.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Items;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Bench.Tornado;

/// <summary>
/// Headless match frames on the shipped level-30 layout: the player's tornado steered toward the
/// nearest edible piece and six wandering rivals, all lifting and absorbing, people walking and cars
/// driving. Each iteration restarts the match and runs 3 600 frames (one minute of play).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class MatchFrameBench
{
    public const int Frames = 3600;
    private const int GameLevel = 30;
    private const float HalfSize = 60f;
    private const float Yaw = 35f * MathF.PI / 180f;

    private readonly List<BenchRival> rivals = new();
    private EngineHost host = null!;
    private PlayerView player = null!;
    /// <summary>
    /// Ring of the last 16 pieces given up on; nextAvoided modulo the length picks the slot, so a
    /// seventeenth entry overwrites the oldest.
    /// </summary>
    private readonly ItemProxy?[] avoided = new ItemProxy?[16];
    private ItemProxy? target;
    private int frame;
    /// <summary>
    /// Frames spent on the current target, counted by Steer to notice a chase that gets nowhere.
    /// </summary>
    private int chased;
    private int nextAvoided;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        host.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        // Fixed seeds here and for the tweens keep random choices alike between runs, so figures
        // can be compared.
        ToolMgr.Seed(30);
        host.Tweens.Random = new Random(30);
        int[] required = [15, 40, 80, 140, 220, 330];
        for (int i = 0; i < required.Length; i++) RefPlayer.cacheMap[i + 1] = new RefPlayer { Index = i + 1, Level = i + 1, RequiredExp = required[i] };
        ObjectPool.Instance.Init();
        PlayerTemplate.Register(host.Resources);
        ItemTemplates.RegisterAll(host.Resources);
        host.Resources.Register("Prefab/Tornado/A_Tornado", new Template("A_Tornado", () => new GameObject("A_Tornado")));
        TornadoTuning.CreateSheetObject();
        var cameraRoot = new GameObject("CameraRoot");
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.SetParent(cameraRoot.Transform, false);
        cam.Transform.LocalPosition = new Vector3(-6f, 14f, -9f);
        cam.Transform.EulerAngles = new Vector3(50f, 35f, 0f);
        cam.AddComponent<Camera>();
        new GameObject("Ticker").AddComponent<Ticker>().Owner = this;
        CameraMgr.Instance.Init();
        ItemMgr.Instance.Init();
        PlayerMgr.Instance.Init();
        LevelMgr.Instance.Level = GameLevel;
        // Read after PlayerMgr.Init, since Restart and Steer use the player without a null check.
        player = PlayerMgr.Instance.playerView!;
        Restart();
        Console.WriteLine($"// {ItemMgr.Instance.itemList.Count} objects placed");
    }

    [IterationSetup]
    public void Restart()
    {
        Send.SendMsg(SendType.GameOver);
        Send.SendMsg(SendType.GameStart);
        foreach (var rival in rivals) EngineObject.DestroyImmediate(rival.GameObject);
        rivals.Clear();
        // Levels run 1, 2, 3, 1, 2, 3, so the rivals differ in what they can lift.
        for (int i = 0; i < 6; i++) rivals.Add(BenchRival.Create(i, 1 + i % 3, HalfSize));
        player.Drag(0f, 0f, 1f);
        target = null;
        frame = 0;
        // Let the start settle (templates built, first contacts) before measuring.
        host.Run(60);
    }

    /// <summary>
    /// OperationsPerInvoke divides the time of one call by 3600, which makes the reported figures
    /// per frame.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Frames)]
    public void MatchFrame() => host.Run(Frames);

    [GlobalCleanup]
    public void Report()
    {
        Console.WriteLine($"// player level {player.data.level}, {ItemMgr.Instance.itemList.Count} objects standing, score {player.data.Score}");
        host.Dispose();
    }

    // Re-aims every 15 frames at the nearest piece it can lift, like a thumb on the joystick.
    private void Steer()
    {
        bool alive = target != null && target.GameObject.ActiveInHierarchy && !target.isShake;
        // Chased grows only while the target is alive; the 181st frame on the same target gives it
        // up, about three seconds at 60 frames a second.
        if (alive && ++chased > 180)
        {
            // Blocked by something too big: leave this one alone for a while.
            avoided[nextAvoided++ % avoided.Length] = target;
            alive = false;
        }
        // A live target keeps its heading between re-aims, but a lost one triggers a new search at
        // once.
        if (++frame % 15 != 0 && alive) return;
        if (!alive) chased = 0;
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
                if (piece.isShake || piece.Level > viewLevel || !piece.GameObject.ActiveInHierarchy || Array.IndexOf(avoided, piece) >= 0) continue;
                // Squared distance orders the pieces just as the true distance would, without a
                // square root for each.
                float d = Vector3.DistanceSquared(piece.Transform.Position, at);
                if (d >= best) continue;
                best = d;
                target = piece;
            }
        }
        if (target == null) return;
        // Choosing the same piece again must not reset the count: with a search every 15 frames,
        // the limit of 180 would otherwise never be reached.
        if (target != previous) chased = 0;
        var dir = target.Transform.Position - at;
        dir.Y = 0f;
        // Normalizing a zero vector gives NaN, so when the player stands on the target the last
        // drag stays.
        if (dir.LengthSquared() < 1e-6f) return;
        dir = Vector3.Normalize(dir);
        // Turns the world direction into stick axes using the camera's 35 degree yaw from Setup.
        // For example, (0.574, 0, 0.819) becomes (0, 0, 1), a push straight up.
        float c = MathF.Cos(Yaw), s = MathF.Sin(Yaw);
        player.Drag(dir.X * c - dir.Z * s, 0f, dir.X * s + dir.Z * c);
    }

    /// <summary>The boot component's frame steps: player, camera, item revival, and the steering thumb.</summary>
    private sealed class Ticker : Behaviour
    {
        public MatchFrameBench Owner = null!;

        protected override void Update()
        {
            // Steering comes first so that the player update in this same frame already sees the
            // new drag.
            Owner.Steer();
            PlayerMgr.Instance.OnUpdate();
            CameraMgr.Instance.OnUpdate();
            ItemMgr.Instance.Update();
        }
    }
}
