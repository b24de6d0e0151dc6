using System.Globalization;
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Enemies;

// Bus listeners of the roster.
public sealed partial class EnemyMgr
{
    public void InitMsg()
    {
        Send.RegisterMsg(SendType.AddEnemy, OnAddEnemy);
        Send.RegisterMsg(SendType.GameRestart, OnGameRestart);
        Send.RegisterMsg(SendType.GameOver, OnGameOver);
        Send.RegisterMsg(SendType.KillEnemy, OnKillEnemyMsg);
        Send.RegisterMsg(SendType.RemoveEnemy, OnRemoveEnemyMsg);
        Send.RegisterMsg(SendType.EnemyAddExp, OnEnemyAddExpMsg);
        Send.RegisterMsg(SendType.SpringEnemy, OnSpringEnemyMsg);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.AddEnemy, OnAddEnemy);
        Send.UnregisterMsg(SendType.GameRestart, OnGameRestart);
        Send.UnregisterMsg(SendType.GameOver, OnGameOver);
        Send.UnregisterMsg(SendType.KillEnemy, OnKillEnemyMsg);
        Send.UnregisterMsg(SendType.RemoveEnemy, OnRemoveEnemyMsg);
        Send.UnregisterMsg(SendType.EnemyAddExp, OnEnemyAddExpMsg);
        Send.UnregisterMsg(SendType.SpringEnemy, OnSpringEnemyMsg);
    }

    private void OnAddEnemy(object[] args) => InitEnemy();

    private void OnGameRestart(object[] args)
    {
        ClearEnemy();
        InitEnemy();
    }

    private void OnGameOver(object[] args) => ClearEnemy();

    private void OnKillEnemyMsg(object[] args)
    {
        if (args.Length > 0 && args[0] is TornadoData data) OnKillEnemy(data);
    }

    private void OnRemoveEnemyMsg(object[] args)
    {
        if (args.Length > 0 && args[0] is TornadoData data) OnRemoveEnemy(data);
    }

    private void OnEnemyAddExpMsg(object[] args) => OnEnemyAddExp(Convert.ToInt32(args[0], CultureInfo.InvariantCulture));

    private void OnSpringEnemyMsg(object[] args) => SpringEnemy((Vector3)args[0]);
}
