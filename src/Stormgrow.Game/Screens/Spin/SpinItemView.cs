using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Spin;

/// <summary>One reward cell of the lucky-roll strip: the currency's sprite (the cell's image) and "x{0}" (child "Text").</summary>
public sealed class SpinItemView
{
    public const float SnapSeconds = 0.5f;

    public readonly GameObject go;
    public readonly Image? icon;
    public readonly Text? txt;
    public int reward { get; private set; }
    public CurrencyType currencyType { get; private set; }

    /// <summary>The strip position this cell shows.</summary>
    public SpinCell? cell { get; set; }

    public SpinItemView(GameObject cellObject)
    {
        go = cellObject;
        icon = cellObject.GetComponent<Image>();
        txt = Util.GetChildControl<Text>(cellObject, "Text");
    }

    public Transform Tran => go.Transform;

    public void SetData(CurrencyType currency, int amount)
    {
        currencyType = currency;
        reward = amount;
        if (icon.IsAlive()) icon.Sprite = UiKit.Sprite(currency == CurrencyType.Diamond ? "Diamond" : "Coin");
        Util.SetText(txt, "x{0}", amount);
    }

    /// <summary>Puts the cell where the roll has it.</summary>
    public void SyncPosition()
    {
        if (cell != null) Tran.LocalPosition = Tran.LocalPosition with { X = cell.X };
    }

    /// <summary>Slides the cell to its place beside the centred winner: (i − centIndex) × 140 over 0.5 s, linear.</summary>
    public Tween DoMove(int i, int centIndex)
    {
        float x = (i - centIndex) * SpinWheel.CellWidth;
        if (cell != null) cell.X = x;
        return Tran.DOLocalMoveX(x, SnapSeconds).SetEase(Ease.Linear);
    }
}
