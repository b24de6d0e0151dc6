/*
 * Builds the node tree of the level result and the star animation that plays on it. CreateTemplate
 * lays out the panels, labels and button under the names that InitCtrl searches for, and adds the
 * window component last. BuildStars makes the star slots and one Animator with two states: OpenWin
 * starts the intro, which passes into a looping pulse.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Result;

// The result's template: a ribbon title, three stars that pop in, the coin line and Continue.
public sealed partial class GameOverWindow
{
    public const string StarIntroState = "Star_1";
    public const string StarLoopState = "Star_2";

    public static Template CreateTemplate() => new("Win_GameOverWindow", static () =>
    {
        var (window, root) = PopupKit.Window(nameof(GameOverWindow), static info => info.openAnimType = OpenAnimType.ScaleAndAlpha);
        // A card under everything, so the stars and the coin line do not float over the busy menu or city.
        UiKit.Panel("Card", root, "panel_white", UiKit.Center, new Vector2(0f, 95f), new Vector2(640f, 620f)).RaycastTarget = false;
        UiKit.Panel("Ribbon", root, "panel_header", UiKit.Center, new Vector2(0f, 430f), new Vector2(620f, 130f)).RaycastTarget = false;
        UiKit.Label("Title", root, "Level Complete!", 60, new Vector2(0f, 436f), new Vector2(580f, 100f));

        // InitCtrl hides this panel, but OpenWin still writes the match time into its label.
        var time = UiKit.Panel("BG", root, "panel_dark", UiKit.Center, new Vector2(0f, 120f), new Vector2(360f, 90f));
        UiKit.Label("Tet", time.Transform, "00:00", 44, Vector2.Zero, new Vector2(320f, 80f));

        BuildStars(root);

        // The time line stays hidden, so the coin line sits right under the stars.
        var coins = UiKit.Panel("coinBG", root, "panel_dark", UiKit.Center, new Vector2(0f, 40f), new Vector2(420f, 120f));
        UiKit.Icon("Icon", coins.Transform, "coin", new Vector2(-130f, 0f), new Vector2(90f, 90f));
        // SetCoins replaces this width with 42 per character: "x0" gets 84, and "x25" gets 126,
        // the width set here.
        UiKit.Label("Tet", coins.Transform, "x0", 56, new Vector2(40f, 0f), new Vector2(126f, 90f), color: UiKit.Cream);

        UiKit.CaptionButton("UIBtnBase", root, "btn_green", "Continue", new Vector2(0f, -140f), new Vector2(400f, 130f));
        window.AddComponent<GameOverWindow>();
        return window;
    });

    private static void BuildStars(Transform root)
    {
        var group = UiKit.Node("StarGroup", root, new Vector2(0f, 260f), new Vector2(560f, 200f));
        var positions = new[] { new Vector2(-180f, -20f), new Vector2(0f, 20f), new Vector2(180f, -20f) };
        var intro = new AnimationClip(StarIntroState);
        for (int i = 0; i < positions.Length; i++)
        {
            string name = "Star" + (i + 1);
            float size = i == 1 ? 190f : 150f;
            // The slot shows the empty star; its child img is the lit one, which ShowStars
            // switches on for the stars earned. Slots light in child order, so a result of two
            // lights Star1 and Star2.
            var slot = UiKit.Icon(name, group.Transform, "star_empty", positions[i], new Vector2(size, size));
            UiKit.Icon("img", slot.Transform, "star", Vector2.Zero, new Vector2(size, size));
            // Each lit star pops in a little after the one before it.
            float start = 0.15f * i;
            // The start is 0, 0.15 and 0.3 for the three stars. The last one is held at zero scale
            // until 0.3 by its second key, overshoots to 1.25 at 0.5 and settles at 1 at 0.6.
            intro.Scale(name + "/img",
                new Keyframe<Vector3>(0f, Vector3.Zero),
                new Keyframe<Vector3>(start, Vector3.Zero),
                new Keyframe<Vector3>(start + 0.2f, new Vector3(1.25f)),
                new Keyframe<Vector3>(start + 0.3f, Vector3.One));
        }
        // The first and last keys are both scale 1, so the loop repeats without a jump.
        var pulse = new AnimationClip(StarLoopState, AnimationWrapMode.Loop).Scale("",
            new Keyframe<Vector3>(0f, Vector3.One),
            new Keyframe<Vector3>(0.6f, new Vector3(1.05f)),
            new Keyframe<Vector3>(1.2f, Vector3.One));
        var animator = group.AddComponent<Animator>();
        animator.AddState(intro);
        animator.AddState(pulse);
        // OpenWin plays only the intro, so the pulse is reached through this transition.
        animator.AddExitTransition(StarIntroState, StarLoopState);
    }
}
