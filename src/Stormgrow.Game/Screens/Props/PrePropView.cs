using System.Globalization;
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Props;

/// <summary>
/// One power-up toggle of the pre-game choice: it shows the prop's count (or its unlock level while
/// locked) and adds or removes the kind from the pre-game list; with none in stock it opens the
/// prop shop instead.
/// </summary>
public sealed class PrePropView
{
    public readonly GameObject go;
    public readonly Image? imgIcon;
    public readonly Text? txtLevel;
    public readonly Text? txtCount;
    public readonly Button? button;
    public readonly GameObject? selectGo;
    public readonly GameObject? lockGo;
    public readonly GameObject? unlockGo;
    public PropInfo? info { get; private set; }

    public PrePropView(GameObject go)
    {
        this.go = go;
        imgIcon = Util.GetChildControl<Image>(go, "Img");
        txtLevel = Util.GetChildControl<Text>(go, "NoUnlock/Tet");
        txtCount = Util.GetChildControl<Text>(go, "NoUI/img/Tet");
        button = Util.GetChildControl<Button>(go, "btnClick");
        selectGo = go.Transform.Find("SelectUI")?.GameObject;
        lockGo = go.Transform.Find("NoUnlock")?.GameObject;
        unlockGo = go.Transform.Find("NoUI/img")?.GameObject;
        button?.OnClick.AddListener(OnClick);
    }

    /// <summary>Whether this kind is chosen for the next match.</summary>
    public bool IsSelected => selectGo.IsAlive() && selectGo.ActiveSelf;

    public void SetData(PropInfo prop)
    {
        info = prop;
        SpriteNames.Set(imgIcon, prop.GetIcon());
        Util.SetText(txtLevel, "LV{0}", prop.refProp.UnlockLevel);
        RefreshUI();
    }

    /// <summary>Unselected, with the lock or the count shown as the prop stands.</summary>
    public void InitView()
    {
        Util.SetExpandActive(selectGo, false);
        bool unlocked = info?.IsUnlock ?? false;
        Util.SetExpandActive(lockGo, !unlocked);
        Util.SetExpandActive(unlockGo, unlocked);
        RefreshUI();
    }

    public void RefreshUI()
    {
        if (txtCount != null && info != null) txtCount.Content = info.Prop.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Takes a choice back (the window closed without playing), so no later match uses it.</summary>
    public void Discard()
    {
        if (!IsSelected || info == null) return;
        Util.SetExpandActive(selectGo, false);
        Send.Msg(Messages.RemovePreProp, info.PropType);
    }

    // The lock overlay does not stop the press: a locked kind in stock can still be chosen.
    public void OnClick()
    {
        if (info == null) return;
        if (info.Prop <= 0)
        {
            MagentWindow.OpenWin(info);
        }
        else
        {
            bool selected = !IsSelected;
            Util.SetExpandActive(selectGo, selected);
            Send.Msg(selected ? Messages.AddPreProp : Messages.RemovePreProp, info.PropType);
        }
        MatchWindows.PlaySound(SoundCatalog.ButtonClick);
    }

    /// <summary>The toggle's template: a framed button with the icon, a count badge, the lock overlay and the check mark.</summary>
    public static GameObject Build(string name, Transform parent, Vector2 position)
    {
        var size = new Vector2(190f, 210f);
        var root = UiKit.Node(name, parent, position, size);
        UiKit.Button(UiKit.Image(UiKit.Node("btnClick", root.Transform, Vector2.Zero, size), "panel_white"));
        UiKit.Icon("Img", root.Transform, "question", new Vector2(0f, 10f), new Vector2(120f, 120f));

        var count = UiKit.Node("NoUI", root.Transform, Vector2.Zero, size);
        var badge = UiKit.Icon("img", count.Transform, "badge_red", new Vector2(70f, 80f), new Vector2(64f, 64f));
        UiKit.Label("Tet", badge.Transform, "0", 34, Vector2.Zero, new Vector2(60f, 56f));

        var locked = UiKit.Icon("NoUnlock", root.Transform, "panel_dark", Vector2.Zero, size, new Color(1f, 1f, 1f, 0.85f));
        UiKit.Icon("Lock", locked.Transform, "lock", new Vector2(0f, 20f), new Vector2(90f, 90f));
        UiKit.Label("Tet", locked.Transform, "LV1", 36, new Vector2(0f, -70f), new Vector2(170f, 50f));

        var mark = UiKit.Icon("SelectUI", root.Transform, "btn_round_green", new Vector2(62f, -72f), new Vector2(76f, 76f));
        UiKit.Icon("Check", mark.Transform, "check", new Vector2(0f, 3f), new Vector2(50f, 50f));
        return root;
    }
}
