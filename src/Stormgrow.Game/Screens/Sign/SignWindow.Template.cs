/*
 * Builds the node tree of the sign-in window: a popup card, seven day slots, a line about today
 * and the claim button. The other part of the class finds the controls by path but binds the slots
 * by child index, so they must be created in day order. SignDayView then finds each slot's marks
 * by the names given in Day.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Sign;

public sealed partial class SignWindow
{
    /// <summary>Day slots of the template; the calendar has seven days.</summary>
    public const int DaySlots = 7;

    public static Template CreateTemplate() => new("Win_SignWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(SignWindow), static info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
        });
        var card = UiKit.Popup(root, "Daily Gift", new Vector2(680f, 1000f));
        var days = UiKit.Node("Days", card, new Vector2(0f, 60f), new Vector2(620f, 700f)).Transform;
        for (int i = 0; i < DaySlots; i++)
        {
            // Six days in two rows of three; the seventh, the big one, spans the row below.
            bool last = i == DaySlots - 1;
            // The integer division picks the row before the float product: i = 4 gives column 0
            // and row 1, so (0, -20). Steps of 200 and 240 leave gaps of 20 between slots of 180
            // by 220.
            var position = last ? new Vector2(0f, -250f) : new Vector2((i % 3 - 1) * 200f, 220f - i / 3 * 240f);
            var size = last ? new Vector2(580f, 180f) : new Vector2(180f, 220f);
            Day(days, i + 1, position, size, last);
        }
        UiKit.Body("Today", card, ComeBackText, 34, new Vector2(0f, -330f), new Vector2(600f, 60f));
        UiKit.CaptionButton("Btn_Claim", card, "btn_green", "Claim", new Vector2(0f, -430f), new Vector2(340f, 116f), "coin");
        window.AddComponent<SignWindow>();
        return window;
    });

    private static void Day(Transform parent, int day, Vector2 position, Vector2 size, bool wide)
    {
        // The number in the name starts at 1, while the child index starts at 0.
        var slot = UiKit.Panel("Day_" + day, parent, "panel_white", UiKit.Center, position, size).Transform;
        var glow = UiKit.Icon("Glow", slot, "glow", Vector2.Zero, size + new Vector2(50f, 50f), new Color(1f, 0.9f, 0.4f, 0.9f));
        // The glow must stretch with its slot: the wide one of 580 by 180 needs 630 by 230, a rim
        // of 25 all round.
        glow.PreserveAspect = false;
        glow.GameObject.SetActive(false);
        UiKit.Label("Title", slot, "Day " + day, 30, new Vector2(0f, size.Y / 2f - 30f), new Vector2(size.X - 20f, 44f));
        float iconSize = wide ? 110f : 90f;
        UiKit.Icon("Icon", slot, "coin", new Vector2(wide ? -90f : 0f, wide ? -12f : 4f), new Vector2(iconSize, iconSize));
        UiKit.Label("Tet", slot, "0", wide ? 48 : 34, new Vector2(wide ? 70f : 0f, wide ? -12f : -70f), new Vector2(200f, 50f),
            color: new Color(1f, 0.9f, 0.35f, 1f));
        // Unlike the glow and the check, this starts visible, so a slot looks locked until
        // SignDayView.Refresh sets its state.
        UiKit.Icon("Dim", slot, "panel_white", Vector2.Zero, size, new Color(0.05f, 0.08f, 0.2f, 0.35f));
        // Placed from the right edge, so it suits both widths: x is 52 on a small slot and 252 on
        // the wide one.
        UiKit.Icon("check", slot, "check", new Vector2(size.X / 2f - 38f, -10f), new Vector2(64f, 64f)).GameObject.SetActive(false);
    }
}
