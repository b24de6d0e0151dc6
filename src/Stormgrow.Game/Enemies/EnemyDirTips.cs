using System.Globalization;
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Enemies;

/// <summary>The HUD pointer from the player toward one rival, with the rival's name and level in its colour.</summary>
public sealed class EnemyDirTips : ScreenTipBase
{
    public GameObject? arrowGo { get; private set; }
    public Text? txtName { get; private set; }
    public Text? txtLevel { get; private set; }
    public Image? imgArrow { get; private set; }

    // Where the labels' centre sits from the tip's centre, away from where the arrow points.
    private const float LabelsAside = 70f;
    private const float LabelsBelow = 42f;
    private const float LabelGap = 12f;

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
        var outline = UiKit.OutlineFor(tint);
        if (txtName != null)
        {
            txtName.Content = name;
            txtName.Color = tint;
            txtName.OutlineColor = outline;
        }
        if (txtLevel != null)
        {
            txtLevel.Color = tint;
            txtLevel.OutlineColor = outline;
        }
        if (imgArrow != null) imgArrow.Color = tint;
        RefreshUI(level);
        GameObject.SetActive(true);
    }

    // Name and level stay upright, one above the other, on the inner side of the turning arrow:
    // turned with it they would run into each other on the side edges.
    protected override void AfterPlace()
    {
        float turn = (Transform.LocalEulerAngles.Z + 90f) * MathF.PI / 180f;
        var inward = new Vector2(-MathF.Cos(turn) * LabelsAside, -MathF.Sin(turn) * LabelsBelow);
        var undo = Quaternion.Inverse(Transform.LocalRotation);
        Upright(txtName, inward + new Vector2(0f, LabelGap), undo);
        Upright(txtLevel, inward - new Vector2(0f, LabelGap), undo);
    }

    private static void Upright(Text? label, Vector2 offset, Quaternion undo)
    {
        if (label == null) return;
        var t = label.Transform;
        t.LocalPosition = Vector3.Transform(new Vector3(offset, 0f), undo);
        t.Rotation = Quaternion.Identity;
    }

    // Along the top and bottom the name below the arrow is what needs the room.
    protected override float HalfSpan(bool horizontalSide)
    {
        float name = txtName?.GameObject.GetComponent<RectTransform>()?.Size.X ?? 0f;
        return horizontalSide ? MathF.Max(width, name) / 2f : width / 2f;
    }

    // The name beside a side tip reaches this far in; a tip on the next side must not meet it.
    protected override float CornerClear => LabelsAside + HalfSpan(true);

    /// <summary>Shows a new level ("Lv." and the number).</summary>
    public void RefreshUI(int level)
    {
        if (txtLevel != null) txtLevel.Content = "Lv." + level.ToString(CultureInfo.InvariantCulture);
    }
}
