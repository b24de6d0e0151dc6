using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Enemies;

/// <summary>
/// The rival tornadoes of a match: six at the start, each with its own bot name and label colour,
/// placed away from the player's start, replaced near the spot where they die, counted for the
/// kill feed, and fed a share of the player's growth while the camera cannot see them.
/// </summary>
public sealed partial class EnemyMgr : Singleton<EnemyMgr>
{
    public const int EnemyCount = 6;
    public const string EnemyCategory = "Enemy";
    public const string EnemyTemplate = "Enemy";
    public const int KillPts = 15;
    public const float ReplaceDistance = 25f;
    public const float MinSpawnDistance = 35f;
    public const float SpawnHalf = World.PlayArea.Half - 3f;

    public readonly List<EnemyView> enemyViews = new();
    public readonly List<string> enemyNames = BuildNamePool();
    public readonly List<string> enemyColors = BuildColorPool();
    public readonly List<string> usedNames = new();
    public readonly List<string> usedColors = new();

    // Every view made in this run, living or back in the pool with its object.
    private readonly List<EnemyView> madeViews = new();

    // The scratch list of a name or colour pick; picks run one at a time on the game thread.
    private static readonly List<string> FreeEntries = new();
    // The whole play area inside the fence, a few units in (the city is centred on the player's start).
    private readonly Rect largeRect = new(-SpawnHalf, -SpawnHalf, SpawnHalf, SpawnHalf);
    private readonly Rect smallRect = new(-15f, -15f, 15f, 15f);

    /// <summary>Rival deaths in the current match, whoever caused them.</summary>
    public int KillEnemyCount { get; private set; }

    /// <summary>The kill-feed caption for the deaths counted so far.</summary>
    public string KillEnemyDesc => KillCaption(KillEnemyCount);

    /// <summary>Whether a name belongs to the bots (a player may not take it).</summary>
    public bool CheckName(string name) => enemyNames.Contains(name);

    /// <summary>The frame step, run by the boot component while the world is not paused; rivals wait for the match's first touch.</summary>
    public void Update()
    {
        if (Match.BattleMgr.Instance.WaitsForFirstTouch) return;
        for (int i = 0; i < enemyViews.Count; i++) enemyViews[i].Update();
    }

    /// <summary>The live rival whose growth data this is, or null.</summary>
    public EnemyView? Find(TornadoData data)
    {
        foreach (var view in enemyViews)
            if (ReferenceEquals(view.data, data)) return view;
        return null;
    }

    /// <summary>Whether a world point is inside the main camera's view; nothing is seen without a camera.</summary>
    public static bool IsOnScreen(System.Numerics.Vector3 position)
    {
        var camera = Camera.Main;
        return camera != null && ToolMgr.Instance.IsCameraVisible(camera, position);
    }
}
