using System.Globalization;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Enemies;

/// <summary>The HUD pointer from the player toward one rival, with the rival's name and level in its colour.</summary>
public sealed class EnemyDirTips : ScreenTipBase
{
    public GameObject? arrowGo;
    public Text? txtName;
    public Text? txtLevel;
    public Image? imgArrow;

    protected override GameObject? Visible => arrowGo;

    protected override void Awake()
    {
        base.Awake();
        arrowGo = Transform.Find("Root")?.GameObject;
        txtName = Transform.Find("Root/txtName")?.GetComponent<Text>();
        txtLevel = Transform.Find("Root/txtLevel")?.GetComponent<Text>();
        imgArrow = Transform.Find("Root/arrow")?.GetComponent<Image>();
    }

    /// <summary>Points the tip from the player at a rival and shows its name and level in its colour.</summary>
    public void SetData(GameObject player, GameObject rival, Camera? uiCamera, string name, int level, string color)
    {
        fromHero = player;
        toHero = rival.Transform;
        uicamera = uiCamera;
        var tint = ToolMgr.HexToColor(color);
        if (txtName != null)
        {
            txtName.Content = name;
            txtName.Color = tint;
        }
        if (txtLevel != null) txtLevel.Color = tint;
        if (imgArrow != null) imgArrow.Color = tint;
        RefreshUI(level);
        GameObject.SetActive(true);
    }

    /// <summary>Shows a new level ("Lv." and the number).</summary>
    public void RefreshUI(int level)
    {
        if (txtLevel != null) txtLevel.Content = "Lv." + level.ToString(CultureInfo.InvariantCulture);
    }
}
