/*
 * Ties the roster to the message bus: InitMsg subscribes private handlers that pass each message
 * on to a roster method, and ClearMsg drops them together.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Enemies;

// Bus listeners of the roster.
public sealed partial class EnemyMgr
{
    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    /// <summary>
    /// A new handler must be registered through the same list, since ClearMsg undoes only what that
    /// list holds.
    /// </summary>
    public void InitMsg()
    {
        listening.Listen(Messages.AddEnemy, OnAddEnemy);
        listening.Listen(Messages.GameRestart, OnGameRestart);
        listening.Listen(Messages.GameOver, OnGameOver);
        listening.Listen(Messages.KillEnemy, OnKillEnemyMsg);
        listening.Listen(Messages.RemoveEnemy, OnRemoveEnemyMsg);
        listening.Listen(Messages.EnemyAddExp, OnEnemyAddExpMsg);
        listening.Listen(Messages.SpringEnemy, OnSpringEnemyMsg);
    }

    public void ClearMsg() => listening.Clear();

    private void OnAddEnemy() => InitEnemy();

    /// <summary>
    /// On a coin level the roster stays empty, as InitEnemy returns before it spawns anyone.
    /// </summary>
    private void OnGameRestart()
    {
        ClearEnemy();
        InitEnemy();
    }

    private void OnGameOver() => ClearEnemy();

    private void OnKillEnemyMsg(TornadoData data)
    {
        if (data is not null) OnKillEnemy(data);
    }

    /// <summary>
    /// Unlike a kill, this leaves the roster one rival smaller and adds no points.
    /// </summary>
    private void OnRemoveEnemyMsg(TornadoData data)
    {
        if (data is not null) OnRemoveEnemy(data);
    }

    private void OnEnemyAddExpMsg(int exp) => OnEnemyAddExp(exp);

    private void OnSpringEnemyMsg(Vector3 position) => SpringEnemy(position);
}
