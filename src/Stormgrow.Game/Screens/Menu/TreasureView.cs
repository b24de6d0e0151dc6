using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Screens.Menu;

/// <summary>A chest button of the menu with its progress fill; a tap opens the chest's information popup.</summary>
public sealed class TreasureView
{
    public readonly GameObject go;
    public readonly Image? imgFill;
    public readonly Button? btnClick;
    public TreasureType type;

    public TreasureView(GameObject chestButton, TreasureType chest)
    {
        go = chestButton;
        type = chest;
        imgFill = Util.GetChildControl<Image>(chestButton, "ProgressBG/mask/Progress");
        btnClick = chestButton.GetComponent<Button>();
        btnClick?.OnClick.AddListener(OnClick);
    }

    public Transform Tran => go.Transform;

    public void SetData(TreasureType chest)
    {
        type = chest;
        Refresh();
    }

    public void Refresh()
    {
        if (imgFill.IsAlive()) imgFill.FillAmount = MenuLinks.ChestFill(type);
    }

    /// <summary>When the chest is complete: takes one bar off it, opens its gift scene and answers true.</summary>
    public bool IsComplete()
    {
        if (!MenuLinks.TakeCompleteChest(type)) return false;
        MenuLinks.OpenGift(type);
        return true;
    }

    private void OnClick()
    {
        MenuLinks.OpenChestInfo(type);
        MenuLinks.PlaySound("Button_Click");
    }
}
