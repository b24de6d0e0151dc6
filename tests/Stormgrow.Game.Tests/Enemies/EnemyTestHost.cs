using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tests.Tornado;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Enemies;

/// <summary>
/// The tornado test host with the rivals added: the five tornado models, the rival template, the
/// roster listening on the bus and stepped every frame after the player. The camera looks down at
/// the start (the origin) once a match runs, so <see cref="Seen"/> is near it and <see cref="Unseen"/> far away.
/// </summary>
public class EnemyTestHost : TornadoTestHost
{
    public static readonly Vector3 Unseen = new(500f, 0f, 500f);

    public EnemyTestHost(int level = 1, bool shippedLevels = false, int seed = 13)
        : base(beforePlayer: shippedLevels ? UseShippedLevels : null)
    {
        TornadoModels.RegisterAll(Host.Resources);
        EnemyTemplate.Register(Host.Resources);
        LevelMgr.Instance.Level = level;
        EnemyMgr.Instance.InitMsg();
        // Looking down at the start from 45 degrees; the narrow lens sees a few units around it.
        Camera.Transform.LocalPosition = new Vector3(0f, 40f, -40f);
        Camera.Transform.LocalEulerAngles = new Vector3(45f, 0f, 0f);
        CameraMgr.Instance.defaultPos = Camera.Transform.LocalPosition;
        CameraMgr.Instance.targetPos = Camera.Transform.LocalPosition;
        new GameObject("EnemyTicker").AddComponent<EnemyTicker>();
        // Every source of chance seeded, so a run repeats exactly.
        GameRandom.Instance.Seed(Host, seed);
        GameRandom.Instance.Rivals = new Random(seed);
    }

    // The item manager hears the match start before the player, as at boot; levels come from the shipped files.
    private static void UseShippedLevels(TornadoTestHost host)
    {
        host.Host.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        ItemTemplates.RegisterAll(host.Host.Resources);
        ItemMgr.Instance.Init();
    }

    public static Vector3 Seen => new(0.5f, 0f, 0.5f);

    public EnemyMgr Roster => EnemyMgr.Instance;

    /// <summary>A rival of the roster put at a position, standing still (no wandering until it is told).</summary>
    public EnemyView Rival(int index, Vector3 position)
    {
        var view = Roster.enemyViews[index];
        view.movement.StopMovement();
        view.isMoving = true;
        view.Tran.Position = position;
        return view;
    }

    /// <summary>Adds one rival directly (outside the roster's own spawning).</summary>
    public EnemyView AddRival(Vector3 position, int level, EnemStrength? strength = null)
    {
        var view = Roster.AddEnemy(position, Roster.GetName(), level, Roster.GetColor(), false)!;
        if (strength is { } s) view.SetData(view.name, level, view.color, s);
        return view;
    }

    private sealed class EnemyTicker : Behaviour
    {
        protected override void Update() => EnemyMgr.Instance.Update();
    }
}
