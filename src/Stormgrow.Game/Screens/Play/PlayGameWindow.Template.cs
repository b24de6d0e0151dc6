using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;
using static Stormgrow.Game.Screens.Play.PlayGameParts;

namespace Stormgrow.Game.Screens.Play;

// The window's template, laid out for the 750 × 1334 reference screen.
public sealed partial class PlayGameWindow
{
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    public static Template CreateTemplate() => new("Win_PlayGameWindow", static () =>
    {
        var window = UiFactory.FullScreen("Win_PlayGameWindow");
        window.AddComponent<WindowInfo>();
        var root = UiFactory.FullScreen("Root", window.Transform).Transform;
        BuildTouchArea(root);
        // Under every other part of the HUD, which draws over them.
        UiFactory.FullScreen("WorldLabels", root).AddComponent<WorldLabels>();
        BuildJoystick(root);
        GameTimeTemplate.Build(root);
        BuildKillCaption(root);
        BuildPauseButton(root);
        BuildGuide(root);
        BuildTaskTip(root);
        BuildEdgeIce(root);
        Hidden(BuildUiDir(), root);
        Hidden(BuildEnemyDir(), root);
        BuildPropGroup(root);
        BuildTaskGroup(root);
        BuildNameGroup(root);
        var tipRoot = UiFactory.FullScreen("TaskTipRoot", root);
        Hidden(BuildFlyingIcon(), tipRoot.Transform);
        window.AddComponent<PlayGameWindow>();
        return window;
    });

    private static void Hidden(GameObject part, Transform parent)
    {
        part.Transform.SetParent(parent, false);
        part.SetActive(false);
    }

    // Invisible but hit: every touch that no button takes steers.
    private static void BuildTouchArea(Transform root)
    {
        var area = UiFactory.FullScreen("etCtrl", root);
        var image = area.AddComponent<Image>();
        image.Color = Color.Clear;
        area.AddComponent<EventTrigger>();
    }

    private static void BuildJoystick(Transform root)
    {
        var stick = Node("Joystick", root, new Vector2(0f, -420f), new Vector2(220f, 220f));
        Image(Node("BG", stick.Transform, Vector2.Zero, new Vector2(220f, 220f)), "joy_bg", new Color(1f, 1f, 1f, 0.8f));
        Image(Node("center", stick.Transform, Vector2.Zero, new Vector2(110f, 110f)), "joy_knob");
        stick.AddComponent<JoystickProxy>();
    }

    private static void BuildKillCaption(Transform root)
    {
        // Below the tornado: above it the ranking board fills the left half of the screen.
        var caption = Label("txtKill", root, "Kill", 72, new Vector2(0f, -170f), new Vector2(600f, 100f));
        var animator = caption.GameObject.AddComponent<Animator>();
        animator.AddState(new AnimationClip(KillState)
            .Scale(string.Empty,
                new Keyframe<Vector3>(0f, new Vector3(0.3f)),
                new Keyframe<Vector3>(0.15f, new Vector3(1.25f)),
                new Keyframe<Vector3>(0.3f, Vector3.One))
            .Float("alpha of the kill caption", TextAlpha,
                new Keyframe<float>(0f, 1f),
                new Keyframe<float>(1.4f, 1f),
                new Keyframe<float>(1.9f, 0f)));
        caption.GameObject.SetActive(false);
    }

    private static void BuildPauseButton(Transform root)
    {
        var go = Node("BtnPause", root, new Vector2(70f, -90f), new Vector2(96f, 96f), TopLeft);
        var face = Image(go, "btn_round_blue", raycast: true);
        Image(Node("Icon", go.Transform, Vector2.Zero, new Vector2(50f, 50f)), "pause");
        var button = go.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.TargetGraphic = face;
    }

    // A hand sliding to and fro over the caption, until the first touch.
    private static void BuildGuide(Transform root)
    {
        var guide = Node("guide", root, new Vector2(0f, -300f), new Vector2(500f, 260f));
        Label("txt", guide.Transform, "Hold and drag to move", 40, new Vector2(0f, -90f), new Vector2(500f, 60f));
        var hand = Node("hand", guide.Transform, Vector2.Zero, new Vector2(120f, 120f));
        Image(hand, "hand");
        var animator = hand.AddComponent<Animator>();
        animator.AddState(new AnimationClip("Move", AnimationWrapMode.Loop)
            .Position(string.Empty,
                new Keyframe<Vector3>(0f, new Vector3(-120f, 0f, 0f)),
                new Keyframe<Vector3>(0.8f, new Vector3(120f, 0f, 0f)),
                new Keyframe<Vector3>(1.6f, new Vector3(-120f, 0f, 0f))));
        animator.DefaultState = "Move";
    }

    private static void BuildTaskTip(Transform root)
    {
        // Below the tornado: above it the ranking board and the rival tips take the room.
        var tip = Node("TaskTip", root, new Vector2(0f, -220f), new Vector2(640f, 90f));
        Image(tip, "panel_dark", new Color(1f, 1f, 1f, 0.8f));
        var line = Label("txt", tip.Transform, GoalHint(LevelMode.Normal), 34, Vector2.Zero, new Vector2(620f, 80f));
        // One line whatever the words: a longer one shrinks to the strip.
        line.HorizontalOverflow = TextOverflow.Wrap;
        line.BestFit = true;
        line.BestFitMinSize = 22;
        line.BestFitMaxSize = 34;
        tip.AddComponent<CanvasGroup>();
        var animator = tip.AddComponent<Animator>();
        // The first state is where the hint rests when shown.
        animator.AddState(new AnimationClip(TaskTipShowState).Float("alpha of the task hint", GroupAlpha, new Keyframe<float>(0f, 1f)));
        animator.AddState(new AnimationClip(TaskTipHideState)
            .Float("alpha of the task hint", GroupAlpha, new Keyframe<float>(0f, 1f), new Keyframe<float>(0.5f, 0f)));
        tip.SetActive(false);
    }

    private static void BuildEdgeIce(Transform root)
    {
        var ice = UiFactory.FullScreen("EdgeIce", root);
        var frost = UiFactory.FullScreen("Img", ice.Transform);
        Image(frost, "frost", new Color(1f, 1f, 1f, 0f));
        BuildSnow(ice.Transform);
        ice.AddComponent<EdgeIceProxy>();
    }

    // Flakes drift down over the whole screen in canvas units while the freeze holds the clock.
    private static void BuildSnow(Transform ice)
    {
        var snow = UiParticleView.Build("FXSnow", ice, "Snowflake", 40);
        snow.Shape = ParticleShape.Sphere;
        snow.ShapeRadius = 760f;
        snow.StartSpeed = new MinMaxCurve(10f, 40f);
        snow.GravityModifier = 6f;
        snow.StartLifetime = new MinMaxCurve(2.5f, 4f);
        snow.StartSize = new MinMaxCurve(18f, 42f);
        snow.StartColor = new Color(1f, 1f, 1f, 0.9f);
        snow.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        snow.RateOverTime = 12f;
    }

    /// <summary>
    /// The power-ups used during a match, in kind order from Bigger. Lightning and Chrono act only
    /// at the start (they are picked before the match), so the bar has no button for them.
    /// </summary>
    private static readonly IReadOnlyList<PropType> InMatchKinds = [PropType.Bigger, PropType.Magnet, PropType.Compass, PropType.Freeze];

    private const float PropSpacing = 160f;

    // One button per in-match power-up along the bottom, centred as a row.
    private static void BuildPropGroup(Transform root)
    {
        var group = Node("PropGroup", root, new Vector2(0f, 40f), new Vector2(720f, 140f), Bottom);
        float first = -PropSpacing * (InMatchKinds.Count - 1) / 2f;
        for (int i = 0; i < InMatchKinds.Count; i++) BuildPropButton(group.Transform, InMatchKinds[i], new Vector2(first + PropSpacing * i, 0f));
    }

    private static void BuildPropButton(Transform group, PropType kind, Vector2 position)
    {
        var button = Node("Prop_" + (int)kind, group, position, new Vector2(110f, 110f));
        var bg = Node("BG", button.Transform, Vector2.Zero, new Vector2(110f, 110f));
        var face = Image(bg, "btn_round_orange", raycast: true);
        var click = bg.AddComponent<Button>();
        click.Transition = ButtonTransition.Scale;
        click.TargetGraphic = face;
        var icon = Node("Image", bg.Transform, Vector2.Zero, new Vector2(70f, 70f));
        Image(icon, AtlasIcon(kind));
        var animator = icon.AddComponent<Animator>();
        // Idle first: the animator starts in its first state.
        animator.AddState(new AnimationClip(PropView.IdleState).Scale(string.Empty, new Keyframe<Vector3>(0f, Vector3.One)));
        animator.AddState(new AnimationClip(PropView.RunState, AnimationWrapMode.Loop)
            .Scale(string.Empty,
                new Keyframe<Vector3>(0f, Vector3.One),
                new Keyframe<Vector3>(0.3f, new Vector3(1.15f)),
                new Keyframe<Vector3>(0.6f, Vector3.One)));
        var fill = Image(Node("Progress", bg.Transform, Vector2.Zero, new Vector2(110f, 110f)), "circle", new Color(0f, 0f, 0f, 0.45f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 0f;
        var badge = Node("BG", bg.Transform, new Vector2(38f, -38f), new Vector2(44f, 44f));
        Image(badge, "badge_red");
        Label("tet", badge.Transform, "0", 26, Vector2.Zero, new Vector2(44f, 40f));
        var free = Node("Free", bg.Transform, new Vector2(0f, -46f), new Vector2(90f, 36f));
        Image(free, "btn_green");
        Label("tet", free.Transform, "Free", 24, Vector2.Zero, new Vector2(90f, 34f));
        free.SetActive(false);
        var hand = Node("Guide", bg.Transform, new Vector2(30f, 70f), new Vector2(80f, 80f));
        Image(hand, "hand");
        hand.SetActive(false);
        var locked = Node("NoUnlock", button.Transform, Vector2.Zero, new Vector2(110f, 110f));
        Image(locked, "btn_round_gray");
        Image(Node("lock", locked.Transform, new Vector2(0f, 10f), new Vector2(50f, 50f)), "lock");
        Label("tet", locked.Transform, "LV1", 24, new Vector2(0f, -34f), new Vector2(100f, 30f));
        locked.SetActive(false);
    }

    // Under the clock: the task rows or the PTS bar.
    private static void BuildTaskGroup(Transform root)
    {
        // The panel spans the screen like "TaskTipRoot", so a row's position in the panel is where a flying icon aims.
        var panel = UiFactory.FullScreen("TaskGroup", root);
        var rows = Node("TaskGroup", panel.Transform, new Vector2(0f, -190f), new Vector2(700f, 130f), Top);
        var layout = rows.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 12f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        Hidden(BuildTaskRow(), rows.Transform);
        var pts = Node("PTS", panel.Transform, new Vector2(0f, -200f), new Vector2(460f, 60f), Top);
        var barBg = Node("ProgressBG2", pts.Transform, Vector2.Zero, new Vector2(460f, 50f));
        Image(barBg, "bar_bg");
        var fill = Image(Node("Progress", barBg.Transform, Vector2.Zero, new Vector2(450f, 40f)), "bar_fill", new Color(1f, 0.7f, 0.27f, 1f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        Label("tet", barBg.Transform, "0%", 32, Vector2.Zero, new Vector2(300f, 46f));
        Image(Node("star", pts.Transform, new Vector2(-240f, 0f), new Vector2(70f, 70f)), "star");
    }

    private static void BuildNameGroup(Transform root)
    {
        // Below the clock and whichever of the PTS bar (ends 265 down) or task rows (320 down) shows,
        // and far enough in that the crown left of the player's row stays on screen.
        var group = Node("NameGroup", root, new Vector2(44f, -330f), new Vector2(NameRowWidth, 320f), TopLeft);
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 2f;
        // As tall as the rows shown, so the tips and labels that keep off it only skirt what is there.
        group.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Hidden(BuildNameRow(), group.Transform);
    }

    private static string AtlasIcon(PropType kind) => kind switch
    {
        PropType.Bigger => "bigger",
        PropType.Magnet => "magnet",
        PropType.Compass => "compass",
        _ => "snowflake",
    };

    private static Action<float>? TextAlpha(Transform t)
    {
        var label = t.GameObject.GetComponent<Text>();
        return label == null ? null : a => label.Color = label.Color with { A = a };
    }

    private static Action<float>? GroupAlpha(Transform t)
    {
        var group = t.GameObject.GetComponent<CanvasGroup>();
        return group == null ? null : a => group.Alpha = a;
    }
}
