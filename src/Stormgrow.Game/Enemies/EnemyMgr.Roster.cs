using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Enemies;

// Creating, replacing and removing rivals.
public sealed partial class EnemyMgr
{
    /// <summary>
    /// Creates the match's six rivals at level 1, releasing any left from a match that was not ended.
    /// A gold-mine (coin) level has none, however it was entered: a start, a restart, a retry, a big start.
    /// </summary>
    public void InitEnemy()
    {
        // A second start without a game over would otherwise stack a second roster, and soon run out of colours.
        if (enemyViews.Count > 0) ClearEnemy();
        KillEnemyCount = 0;
        if (LevelMgr.Instance.LevelMode == LevelMode.Coin) return;
        for (int i = 0; i < EnemyCount; i++)
        {
            var position = GetPos(Vector3.Zero);
            string name = GetName();
            string color = GetColor();
            AddEnemy(position, name, 1, color, true);
        }
        PrewarmReplacement();
    }

    // A death brings a replacement at once while the dead rival still shrinks: one more rival
    // object and one more model. Built here, at the start, rather than then; later matches find
    // them in the pool. Any kind of model will do, as a replacement takes whichever waits.
    private static void PrewarmReplacement()
    {
        var pool = ObjectPool.Instance;
        pool.Prewarm(EnemyCategory, EnemyTemplate, 1);
        for (var type = Data.TornadoType.A; type <= Data.TornadoType.E; type++)
            if (pool.HasIdle(EnemyView.ModelName(type))) return;
        pool.Prewarm(EnemyView.TornadoCategory, EnemyView.ModelName(Data.TornadoType.A), 1);
    }

    /// <summary>Releases every rival at once (no shrink, no count, no replacement).</summary>
    public void ClearEnemy()
    {
        foreach (var view in enemyViews) view.ClearData();
        enemyViews.Clear();
        usedNames.Clear();
        usedColors.Clear();
    }

    public string GetName() => PickUnused(enemyNames, usedNames);

    /// <summary>A free roster colour that does not pass for the player's own skin.</summary>
    public string GetColor()
    {
        string skin = PlayerMgr.Instance.SkinColor();
        return PickUnused(enemyColors, usedColors, hex => RivalColours.NearSkin(hex, skin));
    }

    /// <summary>Level 1 plays Normal; later levels make the first two rivals Hard and the rest Easy or Normal.</summary>
    public EnemStrength GetStrength()
    {
        int level = LevelMgr.Instance.Level;
        if (level <= 1) return (EnemStrength)Math.Max(level, (int)EnemStrength.Easy);
        if (enemyViews.Count >= 2) return (EnemStrength)ToolMgr.Instance.Range(0, 2);
        return EnemStrength.Hard;
    }

    /// <summary>A spawn point in the spawn area, outside the keep-out square, more than 35 units from the reference.</summary>
    public Vector3 GetPos(Vector3 reference)
    {
        var p = GetRandomCoordinateOutsideSmallRect(largeRect, smallRect, new Vector2(reference.X, reference.Z));
        return new Vector3(p.X, 0f, p.Y);
    }

    /// <summary>
    /// A uniform point of <paramref name="large"/> outside <paramref name="small"/> (which must lie
    /// inside it), farther than 35 units from <paramref name="reference"/>: one of the four strips
    /// around the small rectangle is chosen by area, then a point in it.
    /// </summary>
    public static Vector2 GetRandomCoordinateOutsideSmallRect(Rect large, Rect small, Vector2 reference)
    {
        // Without a corner beyond the distance no point qualifies, and the draw would never end.
        float farthest = MathF.Max(MathF.Max(Vector2.Distance(new(large.xMin, large.yMin), reference), Vector2.Distance(new(large.xMin, large.yMax), reference)),
            MathF.Max(Vector2.Distance(new(large.xMax, large.yMin), reference), Vector2.Distance(new(large.xMax, large.yMax), reference)));
        if (farthest <= MinSpawnDistance) throw new ArgumentException("No point of the spawn area is far enough from the reference", nameof(reference));
        float h = large.Height;
        float left = small.xMin - large.xMin;
        float right = large.xMax - small.xMax;
        float leftArea = h * left, rightArea = h * right;
        float topArea = (large.yMax - small.yMax) * small.Width;
        var random = GameRandom.Instance.Rivals;
        while (true)
        {
            double f = (large.Area - small.Area) * random.NextDouble();
            double u1 = random.NextDouble();
            double u2 = random.NextDouble();
            float x, y;
            if (f < leftArea)
            {
                x = large.xMin + left * (float)u1;
                y = large.yMin + h * (float)u2;
            }
            else if (f < leftArea + rightArea)
            {
                x = small.xMax + right * (float)u1;
                y = large.yMin + h * (float)u2;
            }
            else
            {
                x = small.xMin + small.Width * (float)u1;
                y = f < leftArea + rightArea + topArea
                    ? small.yMax + (large.yMax - small.yMax) * (float)u2
                    : large.yMin + (small.yMin - large.yMin) * (float)u2;
            }
            var point = new Vector2(x, y);
            if (Vector2.Distance(point, reference) > MinSpawnDistance) return point;
        }
    }

    /// <summary>Takes a rival object from the pool, dresses it, and announces it for its direction tip.</summary>
    public EnemyView? AddEnemy(Vector3 position, string name, int level, string color, bool isInit)
    {
        var go = ObjectPool.Instance.Get(EnemyCategory, EnemyTemplate, ObjectPool.Instance.PoolTrans, true);
        if (go == null)
        {
            Log.Error("EnemyMgr: the rival template is missing");
            return null;
        }
        go.Transform.Position = position;
        var view = ViewOf(go, fresh: isInit);
        var strength = GetStrength();
        view.SetData(name, level, color, strength);
        if (isInit && strength == EnemStrength.Hard) view.AddExp(ToolMgr.Instance.Range(30, 50));
        enemyViews.Add(view);
        usedNames.Add(name);
        usedColors.Add(color);
        Send.Msg(Messages.AddEnemyDirTips, PlayerMgr.Instance.playerView?.go!, view);
        return view;
    }

    /// <summary>A rival died: it shrinks away, the death is counted and shown, and a replacement appears 25 units off.</summary>
    public void OnKillEnemy(TornadoData data)
    {
        var view = Find(data);
        if (view == null) return;
        int level = view.data.level;
        var position = view.Tran.Position;
        view.Scale();
        Forget(view);
        KillEnemyCount++;
        Send.Msg(Messages.KillEnemyTips, view.go, view.color);
        Send.Msg(Messages.RemoveNameView, view.data);
        Send.Msg(Messages.AddPTS, KillPts);
        Send.Msg(Messages.FxPlay, FxType.Kill, position, level + 1.4f - 1f);
        float angle = ToolMgr.GetRandomFloat(0f, MathF.PI * 2f);
        // 25 units off, kept inside the fence.
        var spot = World.PlayArea.Clamp(position + ReplaceDistance * new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)));
        string name = GetName();
        string color = GetColor();
        AddEnemy(spot, name, level, color, false);
        GameSound.Play("LvUp", 1f);
    }

    /// <summary>Takes a rival out at once, with nothing shown and no replacement.</summary>
    public void OnRemoveEnemy(TornadoData data)
    {
        var view = Find(data);
        if (view == null) return;
        Forget(view);
        view.ClearData();
    }

    /// <summary>The player gained experience: rivals out of sight may grow with it, by strength.</summary>
    public void OnEnemyAddExp(int exp)
    {
        for (int i = 0; i < enemyViews.Count; i++)
        {
            var view = enemyViews[i];
            if (IsOnScreen(view.Tran.Position)) continue;
            bool share = view.strength switch
            {
                EnemStrength.Hard => true,
                EnemStrength.Normal => ToolMgr.Instance.Range(0, 10) < 2,
                _ => ToolMgr.Instance.Range(0, 10) == 0,
            };
            if (share) view.AddExp(exp);
        }
    }

    /// <summary>The player came back: every rival near the spot is pushed away.</summary>
    public void SpringEnemy(Vector3 centre)
    {
        for (int i = 0; i < enemyViews.Count; i++) enemyViews[i].TrySpring(centre);
    }

    // A rival of the starting roster gets a new view (the start may make garbage); a replacement in
    // the middle of the match takes over the view its pooled object had, renewed, and makes none.
    private EnemyView ViewOf(GameObject go, bool fresh)
    {
        for (int i = 0; i < madeViews.Count; i++)
        {
            if (madeViews[i].go != go) continue;
            if (fresh) return madeViews[i] = new EnemyView(go);
            madeViews[i].Renew();
            return madeViews[i];
        }
        madeViews.RemoveAll(static v => !v.go.IsAlive);
        var view = new EnemyView(go);
        madeViews.Add(view);
        return view;
    }

    private void Forget(EnemyView view)
    {
        enemyViews.Remove(view);
        usedNames.Remove(view.name);
        usedColors.Remove(view.color);
    }

    // Every copy of a used entry is left out, so duplicates in a pool only make an entry likelier.
    private static string PickUnused(List<string> pool, List<string> used, Func<string, bool>? skip = null)
    {
        var free = FreeEntries;
        free.Clear();
        foreach (var entry in pool)
            if (!used.Contains(entry) && skip?.Invoke(entry) != true) free.Add(entry);
        if (free.Count == 0) throw new InvalidOperationException("Every entry of the pool is in use");
        string pick = free[ToolMgr.Instance.Range(0, free.Count)];
        free.Clear();
        return pick;
    }
}
