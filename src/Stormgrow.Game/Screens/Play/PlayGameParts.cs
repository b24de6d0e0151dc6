using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// The pooled parts of the play window, built in code: task rows, flying icons, ranking rows and
/// the two pointer kinds. The window carries one hidden copy of each at its path; more are made
/// from these templates as a match needs them.
/// </summary>
public static class PlayGameParts
{
    public static readonly Color Ink = new(0.09f, 0.13f, 0.27f, 1f);

    /// <summary>Canvas units the pointers keep off the bottom edge: the power-up row ends 180 up.</summary>
    public const float TipBottomMargin = 190f;

    /// <summary>Canvas units the pointers keep off the top edge: the clock and the PTS bar end 265 down.</summary>
    public const float TipTopMargin = 275f;

    public static Template TaskRow { get; } = new("UITask", BuildTaskRow);

    public static Template FlyingIcon { get; } = new("tipPrefab", BuildFlyingIcon);

    public static Template NameRow { get; } = new("NameBg", BuildNameRow);

    public static Template EnemyDir { get; } = new("EnemyDir", BuildEnemyDir);

    public static Template UiDir { get; } = new("UiDir", BuildUiDir);

    /// <summary>A UI object centred at a position of its parent.</summary>
    public static GameObject Node(string name, Transform? parent, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var go = UiFactory.Rect(name, parent);
        var rect = (RectTransform)go.Transform;
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rect.AnchorMin = a;
        rect.AnchorMax = a;
        rect.Pivot = a;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>An image of an atlas sprite that lets touches through unless told otherwise.</summary>
    public static Image Image(GameObject go, string sprite, Color? tint = null, bool raycast = false)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = Sprite(sprite);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = raycast;
        return image;
    }

    /// <summary>A bold outlined label that lets touches through.</summary>
    public static Text Label(string name, Transform parent, string content, int size, Vector2 position, Vector2 box,
        TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? anchor = null)
    {
        var text = Node(name, parent, position, box, anchor).AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = alignment;
        text.OutlineColor = Ink;
        text.OutlineDistance = MathF.Max(2f, size / 14f);
        text.HorizontalOverflow = TextOverflow.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>The sprite "Atlas/UI/" + name, or none where no atlas is painted (headless runs).</summary>
    public static Engine.Rendering.Sprite? Sprite(string name)
    {
        var resources = EngineHost.Current.Resources;
        string path = "Atlas/UI/" + name;
        return resources.Exists<Engine.Rendering.Sprite>(path) ? resources.Load<Engine.Rendering.Sprite>(path) : null;
    }

    // BG with the object's icon, its count and the tick of a finished task.
    public static GameObject BuildTaskRow()
    {
        var row = UiFactory.Rect("UITask");
        ((RectTransform)row.Transform).SizeDelta = new Vector2(120f, 120f);
        var bg = Node("BG", row.Transform, Vector2.Zero, new Vector2(110f, 110f));
        Image(bg, "btn_round_blue");
        Image(Node("Image", bg.Transform, new Vector2(0f, 8f), new Vector2(70f, 70f)), "question");
        Label("tet", bg.Transform, "0", 34, new Vector2(0f, -38f), new Vector2(100f, 40f));
        var check = Node("ImgCheck", bg.Transform, new Vector2(30f, -30f), new Vector2(50f, 50f));
        Image(check, "check", new Color(0.35f, 0.9f, 0.3f, 1f));
        check.SetActive(false);
        return row;
    }

    public static GameObject BuildFlyingIcon()
    {
        var go = UiFactory.Rect("tipPrefab");
        ((RectTransform)go.Transform).SizeDelta = new Vector2(80f, 80f);
        Image(go, "star");
        go.AddComponent<UICurvedAnimation>();
        return go;
    }

    // Rank, name and score share on a dark strip, each in a box of its own; the player's row carries a crown.
    public static GameObject BuildNameRow()
    {
        var row = UiFactory.Rect("NameBg");
        // Narrow enough to stay clear of the tornado in the middle of the screen.
        ((RectTransform)row.Transform).SizeDelta = new Vector2(NameRowWidth, NameRowHeight);
        Image(row, "panel_dark", new Color(1f, 1f, 1f, 0.45f));
        var left = new Vector2(0f, 0.5f);
        Label("TetRank", row.Transform, "#1", 22, new Vector2(8f, 0f), new Vector2(42f, 30f), TextAnchor.MiddleLeft, left);
        var name = Label("TetName", row.Transform, string.Empty, 22, new Vector2(-20f, 0f), new Vector2(116f, 30f), TextAnchor.MiddleLeft);
        // A long name shrinks to its box rather than running into the score.
        name.HorizontalOverflow = TextOverflow.Wrap;
        name.BestFit = true;
        name.BestFitMinSize = 12;
        name.BestFitMaxSize = 22;
        Label("TetScore", row.Transform, "0.0%", 22, new Vector2(86f, 0f), new Vector2(74f, 30f), TextAnchor.MiddleRight);
        var tip = Node("playerTip", row.Transform, new Vector2(-142f, 0f), new Vector2(30f, 30f));
        Image(tip, "crown");
        tip.SetActive(false);
        return row;
    }

    public const float NameRowWidth = 250f;
    public const float NameRowHeight = 32f;

    // The arrow turns toward the rival; name and level ride with it.
    public static GameObject BuildEnemyDir()
    {
        var go = Node("EnemyDir", null, Vector2.Zero, new Vector2(90f, 90f));
        var visible = Node("Root", go.Transform, Vector2.Zero, new Vector2(90f, 90f));
        Image(Node("arrow", visible.Transform, new Vector2(0f, 20f), new Vector2(60f, 60f)), "tip_arrow");
        Label("txtName", visible.Transform, string.Empty, 22, new Vector2(0f, -30f), new Vector2(160f, 30f));
        Label("txtLevel", visible.Transform, "Lv.1", 20, new Vector2(0f, -54f), new Vector2(100f, 26f));
        var tip = go.AddComponent<EnemyDirTips>();
        tip.bottomMargin = TipBottomMargin;
        tip.topMargin = TipTopMargin;
        return go;
    }

    public static GameObject BuildUiDir()
    {
        var go = Node("UiDir", null, Vector2.Zero, new Vector2(90f, 90f));
        var arrow = Node("arrow", go.Transform, Vector2.Zero, new Vector2(90f, 90f));
        Image(arrow, "tip_arrow", new Color(1f, 0.85f, 0.2f, 1f));
        Image(Node("Icon", arrow.Transform, new Vector2(0f, -10f), new Vector2(56f, 56f)), "question");
        var tip = go.AddComponent<ScreenEdgeTips>();
        tip.bottomMargin = TipBottomMargin;
        tip.topMargin = TipTopMargin;
        return go;
    }
}
