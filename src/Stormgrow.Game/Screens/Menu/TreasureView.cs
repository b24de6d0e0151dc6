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
    private TreasureInfo? info;

    public TreasureView(GameObject chestButton)
    {
        go = chestButton;
        imgFill = Util.GetChildControl<Image>(chestButton, "ProgressBG/mask/Progress");
        btnClick = chestButton.GetComponent<Button>();
        btnClick?.OnClick.AddListener(OnClick);
    }

    public Transform Tran => go.Transform;

    public void SetData(TreasureInfo chest)
    {
        info = chest;
        Refresh();
    }

    public void Refresh()
    {
        if (info != null && imgFill.IsAlive()) imgFill.FillAmount = info.GetTreasureProgress();
    }

    /// <summary>When the chest is complete: takes one bar off it, opens its gift scene and answers true.</summary>
    public bool IsComplete()
    {
        if (info == null || !info.ClearProgress()) return false;
        MenuLinks.OpenGift(info.treasureType);
        return true;
    }

    private void OnClick()
    {
        if (info != null) MenuLinks.OpenChestInfo(info);
        MenuLinks.PlaySound("Button_Click");
    }
}
