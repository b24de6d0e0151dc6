using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Lives;

/// <summary>One saved heart on the free-lives list; its button turns it into a heart.</summary>
public sealed class FreeLivesItem
{
    public readonly Button? btnAdd;

    public FreeLivesItem(GameObject go)
    {
        this.go = go;
        Tran = go.Transform;
        btnAdd = Util.GetChildControl<Button>(go, "UIBtnBase");
        btnAdd?.OnClick.AddListener(OnAddClick);
    }

    public GameObject go { get; }

    public Transform Tran { get; }

    /// <summary>Raised with the item's object when its saved heart was used.</summary>
    public event Action<GameObject>? reciveAction;

    public void OnAddClick()
    {
        var levels = LevelMgr.Instance;
        if (levels.HeartFullCheck())
        {
            MatchWindows.ShowTip(MatchWindows.HeartIsFull);
            return;
        }
        // A saved heart spent elsewhere while the list was up leaves this item with nothing behind it.
        if (levels.SaveHeartNum > 0) levels.SaveChangeHeart();
        reciveAction?.Invoke(go);
        go.SetActive(false);
        MatchWindows.PlaySound(SoundCatalog.ButtonClick);
    }

    public const string TemplateName = "UILevelHp";

    /// <summary>The item's template (a UI part, "ui/Prefab/UILevelHp"): a heart row with its Add button.</summary>
    public static Template CreateTemplate() => new(TemplateName, static () =>
    {
        var row = UiFactory.Rect(TemplateName);
        ((RectTransform)row.Transform).SizeDelta = new Vector2(500f, 120f);
        UiKit.Image(row, "panel_inset");
        UiKit.Icon("Heart", row.Transform, "heart", new Vector2(-170f, 0f), new Vector2(90f, 90f));
        UiKit.Body("Tet", row.Transform, "Free life", 34, new Vector2(-30f, 0f), new Vector2(200f, 60f));
        UiKit.CaptionButton("UIBtnBase", row.Transform, "btn_green", "Add", new Vector2(150f, 0f), new Vector2(170f, 96f), fontSize: 40);
        return row;
    });
}
