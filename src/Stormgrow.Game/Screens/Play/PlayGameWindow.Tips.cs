using Stormgrow.Engine.Scene;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Match;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Screens.Play;

// Pointers to rivals and, while the compass runs, to task objects; and the kill caption.
public sealed partial class PlayGameWindow
{
    private void OnAddEnemyDirTips(GameObject player, EnemyView rival)
    {
        if (player is null || rival is null) return;
        // A pooled rival may come back as a new one; it keeps one pointer.
        RemoveEnemyTip(rival.go);
        var tip = TakeTip(enemyDirTips, PlayGameParts.EnemyDir);
        if (tip == null) return;
        tip.SetData(player, rival.go, UiCamera(), rival.name, rival.data.level, rival.color);
        rival.Tip = tip;
    }

    private void OnRemoveEnemyDirTips(GameObject rival)
    {
        if (rival is not null) RemoveEnemyTip(rival);
    }

    /// <summary>A rival died: its pointer goes and the caption shows the kill count's words in its colour.</summary>
    private void OnKillEnemyTips(GameObject rival, string colour)
    {
        if (rival is not null) RemoveEnemyTip(rival);
        if (txtKill == null) return;
        txtKill.GameObject.SetActive(true);
        killAnim?.Play(KillState);
        txtKill.Content = EnemyMgr.Instance.KillEnemyDesc;
        txtKill.Color = Core.ToolMgr.HexToColor(colour);
        txtKill.OutlineColor = UiKit.OutlineFor(txtKill.Color);
    }

    /// <summary>Only while the compass runs: a pointer to a task object.</summary>
    private void OnAddScreenEdgeTips(GameObject player, ItemView item)
    {
        if (PropMgr.Instance.GetPropInfo(PropType.Compass) is not { UsePropping: true }) return;
        if (player is null || item is null) return;
        var tip = TakeTip(screenEdgeTips, PlayGameParts.UiDir);
        tip?.SetData(player, item, UiCamera());
    }

    public void HideEdgeTips()
    {
        foreach (var tip in screenEdgeTips)
            if (tip.IsAlive()) tip.ClearView();
    }

    /// <summary>
    /// Hides the rival's pointer and lets go of the rival, so a later rival binds it afresh. The tip
    /// stays in the list as a free one: a long match replaces many rivals and must not keep making tips.
    /// </summary>
    public void RemoveEnemyTip(GameObject rival)
    {
        var tip = TipOf(rival);
        if (tip == null) return;
        tip.ClearView();
        tip.toHero = null;
        tip.fromHero = null;
    }

    /// <summary>The shown pointer at a rival, if any.</summary>
    public EnemyDirTips? TipOf(GameObject rival) =>
        enemyDirTips.Find(t => t.IsAlive() && t.GameObject.ActiveSelf && t.toHero.IsAlive() && t.toHero.GameObject == rival);

    private T? TakeTip<T>(List<T> list, Template template) where T : ScreenTipBase
    {
        var free = list.Find(t => t.IsAlive() && !t.GameObject.ActiveSelf);
        if (free != null) return free;
        var go = EngineObject.Instantiate(template, root);
        var tip = go?.GetComponent<T>();
        if (tip == null) return null;
        tip.spread = tipSpread;
        list.Add(tip);
        return tip;
    }

    private static Engine.Rendering.Camera? UiCamera() => UIRootTwoD.HasInstance ? UIRootTwoD.Instance.uiCamera : null;
}
