/*
 * Builds the clock's object tree in code and returns the GameTimeProxy that runs it. The child
 * names form a contract: the proxy looks up "BG", "BG/tetTime", "BG/+Time" and "BG/iceIcon" by
 * path, and a renamed child would leave its field null. Here only layout, starting looks and the
 * caption's animation are set; the proxy changes text, colour and sprites later.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Match;

/// <summary>Builds the match clock ("Time") of the play window: background, time text, extension caption and ice icon.</summary>
public static class GameTimeTemplate
{
    /// <summary>The "Time" object under <paramref name="parent"/>, carrying its <see cref="GameTimeProxy"/>.</summary>
    public static GameTimeProxy Build(Transform? parent)
    {
        var root = UiFactory.Rect("Time", parent);
        var rect = (RectTransform)root.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(220f, 80f);
        rect.AnchoredPosition = new Vector2(0f, -90f);

        var bg = UiFactory.FullScreen("BG", root.Transform);
        // No sprite is chosen here: GameTimeProxy.StartCountdown loads the plain background
        // through EndFreezeLook.
        bg.AddComponent<Image>().Type = ImageType.Sliced;

        var time = UiFactory.FullScreen("tetTime", bg.Transform).AddComponent<Text>();
        time.Content = "00:00";
        time.FontSize = 44;
        time.Alignment = TextAnchor.MiddleCenter;
        time.OutlineDistance = 2f;

        var addGo = UiFactory.Rect("+Time", bg.Transform);
        var addRect = (RectTransform)addGo.Transform;
        addRect.SizeDelta = new Vector2(160f, 50f);
        addRect.AnchoredPosition = new Vector2(0f, -70f);
        var add = addGo.AddComponent<Text>();
        add.FontSize = 36;
        add.Alignment = TextAnchor.MiddleCenter;
        add.Color = GameTimeProxy.GreenColor;
        add.OutlineDistance = 2f;
        add.Content = string.Empty;
        var anim = addGo.AddComponent<Animator>();
        // AddTime plays this state by the same constant, after writing a caption such as "+ 10S".
        anim.AddState(AddTimeClip());

        var ice = UiFactory.Rect("iceIcon", bg.Transform);
        ((RectTransform)ice.Transform).SizeDelta = new Vector2(70f, 70f);
        ice.AddComponent<Image>();
        ice.SetActive(false);

        // Added last, because its Awake resolves the children by path and registers the clock with
        // BattleMgr.
        return root.AddComponent<GameTimeProxy>();
    }

    // The caption pops in, stays a moment and fades out.
    private static AnimationClip AddTimeClip() =>
        new AnimationClip(GameTimeProxy.AddTimeState)
            .Scale(string.Empty,
                new Keyframe<Vector3>(0f, new Vector3(0.4f)),
                new Keyframe<Vector3>(0.15f, new Vector3(1.2f)),
                new Keyframe<Vector3>(0.3f, Vector3.One))
            .Float("alpha of +Time", Alpha,
                new Keyframe<float>(0f, 1f),
                new Keyframe<float>(0.9f, 1f),
                new Keyframe<float>(1.2f, 0f));

    /// <summary>
    /// Looks the label up once and returns a setter that replaces only alpha, so the caption stays
    /// green; without a Text it returns null.
    /// </summary>
    private static Action<float>? Alpha(Transform t)
    {
        var label = t.GameObject.GetComponent<Text>();
        return label == null ? null : a => label.Color = label.Color with { A = a };
    }
}
