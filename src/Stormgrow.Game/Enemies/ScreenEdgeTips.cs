using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Enemies;

/// <summary>The compass pointer toward a task object, showing the object's icon upright while the arrow turns.</summary>
public sealed class ScreenEdgeTips : ScreenTipBase
{
    public GameObject? arrowGo { get; private set; }
    private Image? imgIcon;

    protected override GameObject? Visible => arrowGo;

    protected override void Awake()
    {
        base.Awake();
        arrowGo = Transform.Find("arrow")?.GameObject;
        imgIcon = Transform.Find("arrow/Icon")?.GetComponent<Image>();
    }

    /// <summary>Points the tip from the player at an object and marks the object as pointed at.</summary>
    public void SetData(GameObject player, ItemView item, Camera? uiCamera)
    {
        fromHero = player;
        toHero = item.meshRoot;
        uicamera = uiCamera;
        item.screenEdgeTips = GameObject;
        item.isSign = true;
        SpriteNames.Set(imgIcon, SpriteNames.ForItem(item.name));
        GameObject.SetActive(true);
    }

    protected override void AfterPlace()
    {
        if (imgIcon != null) imgIcon.Transform.Rotation = System.Numerics.Quaternion.Identity;
    }
}
