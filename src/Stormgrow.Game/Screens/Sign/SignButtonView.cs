using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Sign;

/// <summary>
/// The menu's calendar button "Root/LeftPanel/Btn_Sign": opens the sign-in screen, and its red badge
/// shows while a day can be claimed. The menu makes it in InitCtrl and wires it with its own binds in InitMsg.
/// </summary>
public sealed class SignButtonView
{
    public const string ButtonPath = "Root/LeftPanel/Btn_Sign";
    public const string BadgePath = ButtonPath + "/Badge";

    public readonly Button? btnSign;
    public readonly GameObject? badgeGo;

    public SignButtonView(GameObject window)
    {
        btnSign = Util.GetChildControl<Button>(window, ButtonPath);
        badgeGo = window.Transform.Find(BadgePath)?.GameObject;
    }

    /// <summary>Wires the button and the badge into the owner's binds, which undo them.</summary>
    public void InitMsg(Subscriptions binds)
    {
        binds.Bind(btnSign?.OnClick, OnClick);
        binds.Listen(Messages.SignDayChange, OnSignDayChange);
        Refresh();
    }

    /// <summary>Re-reads the calendar (the day may have turned) and shows the badge when a day is claimable.</summary>
    public void Refresh() => Util.SetExpandActive(badgeGo, SignMgr.Instance.HasCanSign());

    private void OnSignDayChange(int signedDays) => Refresh();

    private void OnClick()
    {
        SignWindow.OpenWin();
        GameSound.Play("Button_Click", 1f);
    }

    /// <summary>The button with its icon, caption and badge, under the menu's left panel below the level chest.</summary>
    public static void Build(Transform leftPanel)
    {
        var face = UiKit.Image(UiKit.Node("Btn_Sign", leftPanel, new Vector2(0f, -122f), new Vector2(136f, 136f)), "btn_round_blue");
        UiKit.Button(face);
        UiKit.Icon("Icon", face.Transform, "calendar", new Vector2(0f, 8f), new Vector2(88f, 88f));
        UiKit.Label("Tet", face.Transform, "Daily", 32, new Vector2(0f, -78f), new Vector2(170f, 46f));
        UiKit.Icon("Badge", face.Transform, "badge_red", new Vector2(52f, 52f), new Vector2(42f, 42f)).GameObject.SetActive(false);
    }
}
