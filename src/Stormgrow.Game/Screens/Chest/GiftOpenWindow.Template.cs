/*
 * Builds the chest-opening scene in code: backdrop, title, chest, three gift slots and two
 * buttons, plus the clips that move them. The node names are a contract, because InitCtrl,
 * GiftBoxLook and the clips find their targets by path. The chest and the gift group each have an
 * animator. The chest clip ends in an event that goes through AniEventProxy to the window's
 * OnBoxOpenEnd, which starts the gift clip and shows the buttons.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Screens.Chest;

public sealed partial class GiftOpenWindow
{
    /// <summary>Seconds from the drop of the chest to the end of its opening.</summary>
    public const float BoxOpenSeconds = 1.8f;

    /// <summary>
    /// Second of the chest clip at which the closed image gives way to the open one. The glow's
    /// fade ends 0.2 s later, so this must stay well below BoxOpenSeconds.
    /// </summary>
    private const float LidOff = 1.3f;

    public static Template CreateTemplate() => new("Win_GiftOpenWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(GiftOpenWindow), static info => info.windowType = WindowType.Modal);
        var backdrop = UiFactory.FullScreenImage("BG", new Color(0.05f, 0.08f, 0.2f, 1f), root);
        backdrop.RaycastTarget = true;
        UiKit.Label("Title", root, "Chest Opened!", 64, new Vector2(0f, 470f), new Vector2(700f, 110f));
        BuildBox(root);
        BuildGifts(root);
        UiKit.CaptionButton("Btn_AD", root, "btn_yellow", "Collect x3", new Vector2(0f, -400f), new Vector2(440f, 130f), "video");
        UiKit.CaptionButton("Btn_Collect", root, "btn_green", "Collect", new Vector2(0f, -545f), new Vector2(300f, 100f), fontSize: 40);
        window.AddComponent<GiftOpenWindow>();
        return window;
    });

    // The chest, authored in model units (one unit is ModelScale reference pixels once the window scales it).
    private static void BuildBox(Transform root)
    {
        // OnOpen scales this node by 150 on a 750 x 1334 screen, so 3 units become 450 pixels; the
        // position is not scaled and stays in reference pixels.
        var big = UiKit.Node("Gift_Big", root, new Vector2(0f, 170f), new Vector2(3f, 3f));
        var glow = UiKit.Icon("Glow", big.Transform, "glow", Vector2.Zero, new Vector2(4.6f, 4.6f), new Color(1f, 0.93f, 0.55f, 0f));
        glow.PreserveAspect = false;
        var baseNode = UiKit.Node("PR_GiftBase", big.Transform, Vector2.Zero, new Vector2(2.6f, 2.6f));
        var closed = UiKit.Icon("Gift_1", baseNode.Transform, "chest_closed", Vector2.Zero, new Vector2(2.6f, 2.6f));
        UiKit.Icon("Gz", closed.Transform, "chest_open", Vector2.Zero, new Vector2(2.6f, 2.6f), new Color(1f, 1f, 1f, 0f));
        // Hidden until SetBox turns it on for a star chest.
        UiKit.Icon("Emblem", baseNode.Transform, "star", new Vector2(0f, -0.55f), new Vector2(0.6f, 0.6f)).GameObject.SetActive(false);
        baseNode.AddComponent<GiftBoxLook>();

        var proxy = big.AddComponent<AniEventProxy>();
        var animator = big.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        animator.AddState(BoxOpenClip());
        animator.EventFired += name =>
        {
            // The buttons stay hidden until this call gets through, so losing the event would
            // leave the player with no way to collect.
            if (name == nameof(AniEventProxy.BoxOpenEnd)) proxy.OnBoxOpenEnd();
        };
    }

    /// <summary>
    /// Drop until 0.35 s, shake from 0.5 to 1.1 s, then a swell that peaks at 1.35 s, just as the
    /// images have swapped. The fall of 3.4 units is 510 pixels at a scale of 150.
    /// </summary>
    private static AnimationClip BoxOpenClip() => new AnimationClip(BoxOpenState)
        .Position("PR_GiftBase", K(0f, new Vector3(0f, 3.4f, 0f)), K(0.35f, Vector3.Zero))
        .Scale("PR_GiftBase",
            K(0f, Vector3.One), K(0.35f, new Vector3(1.15f, 0.8f, 1f)), K(0.5f, Vector3.One), K(1.05f, Vector3.One),
            K(1.2f, new Vector3(0.9f, 1.1f, 1f)), K(1.35f, new Vector3(1.2f)), K(1.55f, Vector3.One))
        .Rotation("PR_GiftBase",
            K(0.5f, Vector3.Zero), K(0.6f, new Vector3(0f, 0f, 8f)), K(0.7f, new Vector3(0f, 0f, -8f)), K(0.8f, new Vector3(0f, 0f, 8f)),
            K(0.9f, new Vector3(0f, 0f, -8f)), K(1f, new Vector3(0f, 0f, 5f)), K(1.1f, Vector3.Zero))
        .Float("alpha of the closed chest", Alpha("PR_GiftBase/Gift_1"), F(0f, 1f), F(LidOff, 1f), F(LidOff + 0.05f, 0f))
        .Float("alpha of the open chest", Alpha("PR_GiftBase/Gift_1/Gz"), F(0f, 0f), F(LidOff, 0f), F(LidOff + 0.05f, 1f))
        .Float("alpha of the glow", Alpha("Glow"), F(0f, 0f), F(LidOff, 0f), F(LidOff + 0.2f, 0.9f))
        .Rotation("Glow", K(LidOff, Vector3.Zero), K(BoxOpenSeconds, new Vector3(0f, 0f, 40f)))
        .Event(BoxOpenSeconds, nameof(AniEventProxy.BoxOpenEnd));

    /// <summary>
    /// InitCtrl turns each child of this group into a gift view, so only gift slots belong here.
    /// </summary>
    private static void BuildGifts(Transform root)
    {
        var group = UiKit.Node("PropGroup", root, new Vector2(0f, -170f), new Vector2(660f, 220f));
        for (int i = 0; i < 3; i++)
        {
            var slot = UiKit.Icon("Gift_" + i, group.Transform, "money5", new Vector2((i - 1) * 220f, 10f), new Vector2(150f, 150f));
            UiKit.Label("Tet", slot.Transform, "x0", 44, new Vector2(0f, -100f), new Vector2(200f, 60f));
        }
        var animator = group.AddComponent<Animator>();
        animator.UseUnscaledTime = true;
        var idle = new AnimationClip(GiftIdleState);
        var play = new AnimationClip(GiftPlayState);
        for (int i = 0; i < 3; i++)
        {
            string path = "Gift_" + i;
            float start = i * 0.12f;
            // Scale zero keeps the slots out of sight while the chest opens.
            idle.Scale(path, K(0f, Vector3.Zero));
            // Slots pop in turn: slot 2 waits 0.24 s, peaks at 0.42 s and rests at 0.54 s.
            play.Scale(path, K(0f, Vector3.Zero), K(start, Vector3.Zero), K(start + 0.18f, new Vector3(1.2f)), K(start + 0.3f, Vector3.One));
        }
        animator.AddState(idle);
        animator.AddState(play);
    }

    /// <summary>
    /// Finds the image under the given root and returns a setter for its alpha, or null without an
    /// image. Red, green and blue are read back on each call, so the tint from SetBox survives the
    /// fade.
    /// </summary>
    private static Func<Transform, Action<float>?> Alpha(string path) => root =>
    {
        var image = root.Find(path)?.GameObject.GetComponent<Image>();
        return image == null ? null : a => image.Color = image.Color with { A = a };
    };

    private static Keyframe<Vector3> K(float time, Vector3 value) => new(time, value);

    private static Keyframe<float> F(float time, float value) => new(time, value);
}
