using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Sign;

/// <summary>
/// The daily sign-in screen, opened from the menu's calendar button: every day of the calendar with
/// its gold and state, a line about today, and the claim button for today's day.
/// </summary>
public sealed partial class SignWindow : BaseWindowWrapper<SignWindow>
{
    public const string ClaimTodayText = "Claim today's gift!";
    public const string ComeBackText = "Come back tomorrow!";
    public const string WeekCompleteText = "Week complete! New gifts tomorrow";

    public Button? btnClose { get; private set; }
    public Button? btnClaim { get; private set; }
    public Text? txtToday { get; private set; }
    public readonly List<SignDayView> dayViews = new();

    public static void OpenWin() => WindowMgr.Instance.OpenWindow<SignWindow>();

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
        btnClaim = Util.GetChildControl<Button>(GameObject, "Root/UIBg/Btn_Claim");
        txtToday = Util.GetChildControl<Text>(GameObject, "Root/UIBg/Today");
    }

    protected override void OnPreOpen()
    {
        if (dayViews.Count == 0) CreateDays();
        Refresh();
    }

    protected override void OnOpen() => ToolMgr.Instance.Spring(Transform, 1f, 0.2f);

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnClose?.OnClick, OnBtnClose);
        WhileOpen.Bind(btnClaim?.OnClick, OnBtnClaim);
        WhileOpen.Listen(Messages.SignDayChange, OnSignDayChange);
    }

    // One view per calendar day, bound to the slots "Root/UIBg/Days/Day_{n}" in order.
    private void CreateDays()
    {
        var days = Transform.Find("Root/UIBg/Days");
        if (days == null) return;
        var infos = SignMgr.Instance.signInfoList;
        for (int i = 0; i < infos.Count && i < days.ChildCount; i++)
        {
            var view = new SignDayView(days.GetChild(i).GameObject);
            view.SetData(infos[i]);
            dayViews.Add(view);
        }
        for (int i = infos.Count; i < days.ChildCount; i++) days.GetChild(i).GameObject.SetActive(false);
    }

    /// <summary>The day that can be claimed today, or null.</summary>
    public SignInfo? Claimable()
    {
        SignMgr.Instance.RefreshList();
        return SignMgr.Instance.signInfoList.Find(static s => s.signState == SignState.CanSign);
    }

    /// <summary>Re-reads the calendar (the date may have changed) and shows every day and today's line.</summary>
    public void Refresh()
    {
        var today = Claimable();
        foreach (var view in dayViews) view.Refresh();
        Util.SetExpandActive(btnClaim?.GameObject, today != null);
        bool weekDone = SignMgr.Instance.signInfoList.TrueForAll(static s => s.signState == SignState.Signed);
        Util.SetText(txtToday, today != null ? ClaimTodayText : weekDone ? WeekCompleteText : ComeBackText);
    }

    private void OnBtnClaim()
    {
        var today = Claimable();
        if (today == null || !SignMgr.Instance.TrySign(today.Day))
        {
            Refresh();
            return;
        }
        GameSound.Play("Collect", 1f);
        Refresh();
    }

    private void OnSignDayChange(int signedDays) => Refresh();

    private void OnBtnClose()
    {
        CloseWindow();
        GameSound.Play("Button_Close", 1f);
    }
}
