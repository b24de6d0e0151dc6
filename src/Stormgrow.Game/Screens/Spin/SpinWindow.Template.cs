/*
 * Builds the lucky-roll window's object tree and the banner animation that starts the roll. The
 * template makes the clipped strip with one cell per reward, the pointer and the two collect
 * buttons, then attaches the SpinWindow component. That component finds its controls by path in
 * InitCtrl, so node names here and paths there must change together. When the banner's clip
 * reaches its event, the proxy passes it on to SpinWindow.OpenSpin.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Screens.Spin;

public sealed partial class SpinWindow
{
    public const string IntroState = "Intro";

    /// <summary>When the intro animation starts the roll.</summary>
    public const float SpinStartTime = 0.6f;

    public static Template CreateTemplate() => new("Win_SpinWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(SpinWindow), static info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
        });
        // A card behind the roll keeps it readable over the match.
        UiKit.Panel("Card", root, "panel_blue", UiKit.Center, new Vector2(0f, 40f), new Vector2(700f, 900f)).RaycastTarget = false;
        BuildIntro(root);
        var mask = UiKit.Panel("Mask", root, "panel_dark", UiKit.Center, new Vector2(0f, 40f), new Vector2(660f, 220f));
        mask.GameObject.AddComponent<RectMask2D>();
        var highlight = UiKit.Icon("Highlight", mask.Transform, "glow", Vector2.Zero, new Vector2(170f, 240f), new Color(1f, 0.85f, 0.3f, 0.85f));
        highlight.PreserveAspect = false;
        var strip = UiFactory.FullScreen("Root", mask.Transform);
        var layout = strip.AddComponent<HorizontalLayoutGroup>();
        // The group is switched off on the next line because the cells get their X by hand below
        // and SpinItemView.SyncPosition moves them during the roll; an active group would compete
        // for the same positions.
        layout.Spacing = SpinWheel.CellWidth - 110f;
        layout.Enabled = false;
        // SpinWindow.CreateItems pairs child i of the strip with wheel cell i, so the strip must
        // hold just these cells, in reward order. Cell 2, for example, starts two cell widths
        // right of FirstX.
        for (int i = 0; i < SpinWheel.rewardList.Count; i++)
        {
            var cell = UiKit.Icon("Cell_" + i, strip.Transform, "Coin",
                new Vector2(SpinWheel.FirstX + i * SpinWheel.CellWidth, 24f), new Vector2(100f, 100f));
            UiKit.Label("Text", cell.Transform, "x0", 38, new Vector2(0f, -78f), new Vector2(130f, 50f));
        }
        UiKit.Icon("Pointer", root, "wheel_pointer", new Vector2(0f, 178f), new Vector2(80f, 80f));
        UiKit.CaptionButton("UIBtnBase", root, "btn_yellow", "Collect x3", new Vector2(0f, -190f), new Vector2(440f, 130f), "video");
        UiKit.CaptionButton("Btn_Tet", root, "btn_green", "Collect", new Vector2(0f, -340f), new Vector2(300f, 100f), fontSize: 40);
        window.AddComponent<SpinWindow>();
        return window;
    });

    // The "Lucky Roll" banner drops in and starts the roll.
    private static void BuildIntro(Transform root)
    {
        var intro = UiKit.Node("PR_second", root, new Vector2(0f, 330f), new Vector2(620f, 200f));
        // A soft glow behind the banner; a ring drawn through the letters read as a crossing-out.
        var glow = UiKit.Icon("Rim", intro.Transform, "glow", Vector2.Zero, new Vector2(560f, 200f), new Color(1f, 0.9f, 0.4f, 0.45f));
        glow.PreserveAspect = false;
        UiKit.Icon("CoinLeft", intro.Transform, "coin", new Vector2(-250f, 0f), new Vector2(80f, 80f));
        UiKit.Icon("CoinRight", intro.Transform, "diamond", new Vector2(250f, 0f), new Vector2(80f, 80f));
        UiKit.Label("Tet", intro.Transform, "Lucky Roll!", 72, new Vector2(0f, 0f), new Vector2(420f, 120f), color: new Color(1f, 0.9f, 0.35f, 1f));
        var proxy = intro.AddComponent<AniEventProxy>();
        var animator = intro.AddComponent<Animator>();
        // Unscaled time lets the banner, and so the start of the roll, advance even at a time
        // scale of zero.
        animator.UseUnscaledTime = true;
        // The empty path scales the banner node itself: it grows past full size to 1.15 at 0.3 s
        // and settles at 1 by 0.45 s. The rim makes half a turn until the event fires at 0.6 s.
        animator.AddState(new AnimationClip(IntroState)
            .Scale("", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(0.3f, new Vector3(1.15f)), new Keyframe<Vector3>(0.45f, Vector3.One))
            .Rotation("Rim", new Keyframe<Vector3>(0f, Vector3.Zero), new Keyframe<Vector3>(SpinStartTime, new Vector3(0f, 0f, -180f)))
            .Event(SpinStartTime, nameof(AniEventProxy.SpinStartAction)));
        animator.DefaultState = IntroState;
        // The animator reports events by name only, so this handler matches the name given to the
        // clip and forwards it to the proxy.
        animator.EventFired += name =>
        {
            if (name == nameof(AniEventProxy.SpinStartAction)) proxy.SpinStart();
        };
    }
}
