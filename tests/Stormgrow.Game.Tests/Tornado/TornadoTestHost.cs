using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

/// <summary>
/// A fresh host with the player's tornado ready for a match: the shipped experience table, the
/// tuning sheet, a scene camera under a camera root, a seven-variant tornado model, and the
/// player and camera managers stepped every frame. Bus messages of chosen kinds are recorded.
/// </summary>
public class TornadoTestHost : IDisposable
{
    public static readonly int[] RequiredExp = [15, 40, 80, 140, 220, 330];

    public TornadoTestHost(bool withSheet = true, Action<TornadoTestHost>? beforePlayer = null)
    {
        Host.Log.Capture = true;
        foreach (var (exp, i) in RequiredExp.Select((e, i) => (e, i)))
            RefPlayer.cacheMap[i + 1] = new RefPlayer { Index = i + 1, Level = i + 1, RequiredExp = exp };
        ObjectPool.Instance.Init();
        PlayerTemplate.Register(Host.Resources);
        Host.Resources.Register("Prefab/Tornado/A_Tornado", new Template("A_Tornado", BuildModel));
        if (withSheet) Sheet = TornadoTuning.CreateSheetObject();
        var cameraRoot = new GameObject("CameraRoot");
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.SetParent(cameraRoot.Transform, false);
        cam.Transform.LocalPosition = new Vector3(-6f, 14f, -9f);
        Camera = cam.AddComponent<Camera>();
        new GameObject("Ticker").AddComponent<ManagerTicker>();
        CameraMgr.Instance.Init();
        // Managers that must hear a message before the player (the item manager) register here.
        beforePlayer?.Invoke(this);
        PlayerMgr.Instance.Init();
        Host.Step(1f / 60f);
    }

    public EngineHost Host { get; } = new();

    public PlayerDataEdit? Sheet { get; }

    public Camera Camera { get; }

    public PlayerView Player => PlayerMgr.Instance.playerView!;

    public List<(SendType Kind, object[] Args)> Sent { get; } = new();

    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Record(params SendType[] kinds)
    {
        foreach (var kind in kinds) Send.RegisterMsg(kind, args => Sent.Add((kind, SentArgs.Copy(args))));
    }

    public IEnumerable<object[]> SentOf(SendType kind) => Sent.Where(s => s.Kind == kind).Select(s => s.Args);

    public void StartMatch() => Send.Msg(Messages.GameStart);

    public void Step(int frames = 1) => Host.Run(frames, 1f / 60f);

    public void Wait(float seconds) => Step((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>A standing piece at a world position: a small box with a collider, of the given level and experience.</summary>
    public ItemProxy Piece(Vector3 position, int level, int exp, string name = "Piece")
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<Engine.Physics.BoxCollider>();
        box.Size = new Vector3(0.4f);
        var piece = go.AddComponent<ItemProxy>();
        piece.SetData(level, exp);
        return piece;
    }

    /// <summary>A rival tornado: tagged "Enemy", a trigger capsule and growth data at a level.</summary>
    public TornadoData Rival(Vector3 position, int level)
    {
        var go = new GameObject("Rival") { Tag = PlayerView.EnemyTag };
        go.Transform.Position = position;
        var capsule = go.AddComponent<Engine.Physics.CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 1f;
        capsule.Height = 4f;
        capsule.Center = new Vector3(0f, 2f, 0f);
        var data = go.AddComponent<TornadoData>();
        data.InitData("Rival", level, false);
        return data;
    }

    public static GameObject BuildModel()
    {
        var root = new GameObject("A_Tornado");
        for (int level = 1; level <= TornadoData.MAX_LEVEL; level++)
        {
            var variant = Child(root, "Tornado_" + level);
            Child(Child(variant, "Tornado_Base"), "Tornado BF").AddComponent<ParticleSystem>();
            var scope = Child(variant, "Scope");
            foreach (var fx in new[] { "Level_up", "lightning", "FxProp_1", "FxProp_2" })
            {
                var ps = Child(scope, fx).AddComponent<ParticleSystem>();
                ps.PlayOnAwake = false;
                ps.Loop = false;
            }
            Child(scope, "FX_shield").SetActive(false);
        }
        return root;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Steps the plain managers the way the boot component does.</summary>
    private sealed class ManagerTicker : Behaviour
    {
        protected override void Update()
        {
            PlayerMgr.Instance.OnUpdate();
            CameraMgr.Instance.OnUpdate();
        }
    }
}
