/*
 * Moves one rival through a benchmark match with no decisions beyond a random walk. Create wires
 * up the object, its trigger and its agent, then starts the first leg; from then on the agent's
 * completion callback runs NextLeg again. Update keeps body size and speed in step with the level,
 * while trigger contacts arrive at OnEnter, which starts the absorbing.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Bench.Tornado;

/// <summary>
/// A stand-in rival for the match benchmark: a tornado with growth data and a body trigger that
/// lifts what its level allows, wandering from one random point to the next with its movement agent.
/// </summary>
public sealed class BenchRival : Behaviour
{
    private MovementAgent agent = null!;
    private TornadoData data = null!;
    private CapsuleCollider body = null!;
    private Random random = null!;
    private float halfSize;
    /// <summary>
    /// Level that the body and speed were last derived from, so Update calls ApplyLevel only after
    /// a change.
    /// </summary>
    private int lastLevel;

    public static BenchRival Create(int index, int level, float halfSize)
    {
        var go = new GameObject("Rival" + index) { Tag = ItemProxy.TornadoTag };
        var itemRoot = new GameObject("itemRoot");
        itemRoot.Transform.SetParent(go.Transform, false);
        var body = go.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Center = new Vector3(0f, 2f, 0f);
        var proxy = go.AddComponent<TriggerProxy>();
        var data = go.AddComponent<TornadoData>();
        var agent = go.AddComponent<MovementAgent>();
        var rival = go.AddComponent<BenchRival>();
        rival.agent = agent;
        rival.data = data;
        rival.body = body;
        // The seed depends only on the index, so a rival draws the same sequence of points after
        // each restart.
        rival.random = new Random(100 + index);
        rival.halfSize = halfSize;
        proxy.EnterGO = rival.OnEnter;
        agent.onMovementCompleted = rival.NextLeg;
        // Spreads the rivals on a line: with halfSize 60, index 0 starts at x = -30, index 5 at x
        // = 30, both at z = 24.
        go.Transform.Position = new Vector3(-halfSize * 0.5f + index * halfSize * 0.2f, 0f, halfSize * 0.4f);
        data.InitData("Rival" + index, level, false);
        // The level must be set before ApplyLevel, which reads size and speed from data.
        rival.ApplyLevel();
        agent.RefreshMode();
        rival.NextLeg();
        return rival;
    }

    protected override void Update()
    {
        if (data.level != lastLevel) ApplyLevel();
        agent.Move();
    }

    private void ApplyLevel()
    {
        lastLevel = data.level;
        body.Radius = data.Radius * PlayerView.triggerRadiusMul;
        body.Height = data.TriggerHeight;
        agent.speed = data.MoveSpeed * 0.8f;
    }

    private void NextLeg()
    {
        // NextSingle lies in [0, 1), so both coordinates fall in [-halfSize, halfSize).
        float x = (random.NextSingle() * 2f - 1f) * halfSize, z = (random.NextSingle() * 2f - 1f) * halfSize;
        agent.MoveTo(new Vector3(x, 0f, z));
    }

    private void OnEnter(GameObject own, GameObject other)
    {
        var piece = other.GetComponent<ItemProxy>();
        if (piece == null) return;
        if (piece.Level <= data.level) piece.StartAbsorb(data);
    }
}
