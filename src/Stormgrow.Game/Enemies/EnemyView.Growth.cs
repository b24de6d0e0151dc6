using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Enemies;

// A new life, experience, and everything that follows the level.
public sealed partial class EnemyView
{
    public const int BrakeLevel = 6;

    /// <summary>Starts a life: growth data, label tint, look, and the timed growth of the strength.</summary>
    public void SetData(string name, int level, string color, EnemStrength strength)
    {
        currentIdleTime = 0f;
        isMoving = false;
        idleTimer = 0f;
        data.InitData(name, level, false);
        moveSpeed = data.MoveSpeed;
        var tint = ToolMgr.HexToColor(color);
        if (txtLevel != null) txtLevel.Color = tint;
        if (imgFill != null) imgFill.Color = tint;
        // The funnel wears the roster colour too, so the rival reads the same everywhere.
        if (tornadoRoot != null) RivalLook.Apply(tornadoRoot.GameObject, tint);
        this.strength = strength;
        this.name = name;
        this.color = color;
        RefreshView();
        (expInterval, exp) = strength switch
        {
            EnemStrength.Easy => (ToolMgr.GetRandomFloat(2f, 2.5f), 1),
            EnemStrength.Normal => (ToolMgr.GetRandomFloat(1f, 1.5f), 1),
            _ => (ToolMgr.GetRandomFloat(0.5f, 1f), 3),
        };
        Send.Msg(Messages.AddNameView, data, color);
    }

    /// <summary>Body, label, model variant and speed for the current level.</summary>
    public void RefreshView()
    {
        if (collider != null) collider.Radius = data.Radius * 0.5f;
        Tip?.RefreshUI(data.level);
        Util.SetText(txtLevel, levelText);
        if (imgFill != null) imgFill.FillAmount = data.GetExpPercent();
        for (int i = 0; i < itemList.Count; i++) itemList[i].SetActive(i == data.level - 1);
        moveSpeed = data.MoveSpeed;
        // Rivals move at half the speed of the table.
        movement.speed = moveSpeed * 0.5f;
        // What it swallows swirls round the funnel as fast as round the player's.
        if (itemSpin != null) itemSpin.Speed = data.itemAngleSpeed * 3f;
        if (uiTran != null) uiTran.LocalScale = new Vector3(data.level * uiScaleMul + 1f);
    }

    private string LevelText() => LevelLabels.Rival(data.level);

    /// <summary>The growth data's callback after every gain.</summary>
    public void OnAddExp(bool levelUp, int amount)
    {
        if (levelUp) RefreshView();
        Tip?.RefreshUI(data.level);
        if (imgFill != null) imgFill.FillAmount = data.GetExpPercent();
    }

    /// <summary>Grows by <paramref name="n"/>; from level 6 on only by 1, and the next timed growth waits six intervals.</summary>
    public void AddExp(int n)
    {
        if (data.level < BrakeLevel)
        {
            data.AddExp(n);
            data.AddScore(n);
            return;
        }
        data.AddExp(1);
        data.AddScore(1);
        expTime = -5f * expInterval;
    }
}
