/*
 * Drives the look of one calendar slot from a SignInfo. The constructor finds the slot's parts by
 * name, SetData writes the fixed texts, and Refresh shows the marks and colour for the current
 * state. SignWindow calls Refresh again after re-reading the calendar.
 */
using System.Globalization;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Screens.Sign;

/// <summary>
/// One day of the sign-in calendar: "Title" (Day n), "Tet" (the gold), and the state marks "check"
/// (claimed), "Glow" (claimable today) and "Dim" (not yet).
/// </summary>
public sealed class SignDayView
{
    public static readonly Color SignedColor = new(0.55f, 0.9f, 0.55f, 1f);
    public static readonly Color CanSignColor = new(1f, 0.86f, 0.35f, 1f);
    public static readonly Color LockedColor = Color.White;

    public readonly GameObject go;
    public readonly Image? bg;
    public readonly Text? txtTitle;
    public readonly Text? txtReward;
    public readonly GameObject? checkGo;
    public readonly GameObject? glowGo;
    public readonly GameObject? dimGo;

    public SignDayView(GameObject day)
    {
        go = day;
        bg = day.GetComponent<Image>();
        txtTitle = Util.GetChildControl<Text>(day, "Title");
        txtReward = Util.GetChildControl<Text>(day, "Tet");
        checkGo = day.Transform.Find("check")?.GameObject;
        glowGo = day.Transform.Find("Glow")?.GameObject;
        dimGo = day.Transform.Find("Dim")?.GameObject;
    }

    public SignInfo? Info { get; private set; }

    public void SetData(SignInfo info)
    {
        // The object is kept, not just its values: Refresh reads signState from it each time, so a
        // state change on this same SignInfo shows without another SetData.
        Info = info;
        Util.SetText(txtTitle, "Day {0}", info.Day);
        // The invariant culture keeps the device's locale out of the number.
        if (txtReward.IsAlive()) txtReward.Content = info.refSign.RewardNum.ToString(CultureInfo.InvariantCulture);
        Refresh();
    }

    public void Refresh()
    {
        // Before SetData there is no state to show, so the slot keeps its template look.
        if (Info == null) return;
        var state = Info.signState;
        // Each mark tests a different state, so at most one is on.
        Util.SetExpandActive(checkGo, state == SignState.Signed);
        Util.SetExpandActive(glowGo, state == SignState.CanSign);
        Util.SetExpandActive(dimGo, state == SignState.SignLock);
        // A locked day, like any state without its own case, gets white.
        if (bg.IsAlive())
            bg.Color = state switch
            {
                SignState.Signed => SignedColor,
                SignState.CanSign => CanSignColor,
                _ => LockedColor,
            };
    }
}
