using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.World;

/// <summary>The match world: the city, one variant per early level, and its ground looks.</summary>
public sealed class WorldView
{
    public const string TemplateName = "MainScene";

    public GameObject? go { get; }
    private readonly Transform? Tran;
    public WorldGroundProxy? worldGround { get; }
    public List<Transform> sceneList { get; } = new();

    /// <summary>Takes the city from the pool, collects its variants and hides it.</summary>
    public WorldView()
    {
        go = ObjectPool.Instance.Get(WorldMgr.SceneCategory, TemplateName, null, false);
        if (go == null) return;
        Tran = go.Transform;
        worldGround = Tran.Find("Group/Group_2")?.GetComponent<WorldGroundProxy>();
        var root = Tran.Find("LevelRoot");
        if (root != null)
            for (int i = 0; i < root.ChildCount; i++) sceneList.Add(root.GetChild(i));
        go.SetActive(false);
    }

    /// <summary>Ground look of a level: five looks over a 30-level cycle, six levels each from level 6.</summary>
    public static int MapNumber(int level)
    {
        int n = level > 0 ? level : 30 - (-level % 30);
        return (n % 30) switch
        {
            >= 6 and <= 10 => 1,
            >= 11 and <= 15 => 2,
            >= 16 and <= 20 => 3,
            >= 21 and <= 25 => 4,
            _ => 0,
        };
    }

    /// <summary>Index of the city variant that a level shows: one per level, the last for every later level.</summary>
    public static int VariantIndex(int level, int count) => level < count ? Math.Max(0, level - 1) : count - 1;

    public void SetActive(bool active)
    {
        if (go == null) return;
        go.SetActive(active);
        if (!active) return;
        int level = LevelMgr.Instance.Level;
        foreach (var scene in sceneList) scene.GameObject.SetActive(false);
        if (sceneList.Count > 0) sceneList[VariantIndex(level, sceneList.Count)].GameObject.SetActive(true);
        worldGround?.ChangeMat(MapNumber(level));
    }
}
