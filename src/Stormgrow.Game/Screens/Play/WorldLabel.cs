using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Play;

/// <summary>What a label says about its owner against the player.</summary>
public enum LabelCue
{
    /// <summary>The player's own tornado.</summary>
    Player = 0,

    /// <summary>The same level as the player: neither can swallow the other.</summary>
    Even = 1,

    /// <summary>Smaller than the player: prey.</summary>
    Prey = 2,

    /// <summary>Bigger than the player: it swallows the player on contact.</summary>
    Danger = 3,
}

/// <summary>One shown or free label of <see cref="WorldLabels"/>, over the parts of <see cref="WorldLabelTemplate"/>.</summary>
public sealed class WorldLabel
{
    public static readonly Color PillDark = new(0.1f, 0.13f, 0.27f, 0.8f);
    public static readonly Color PillDanger = new(0.9f, 0.16f, 0.14f, 1f);
    public static readonly Color PillPrey = new(0.2f, 0.68f, 0.3f, 1f);

    public readonly GameObject go;
    public readonly RectTransform rect;
    public readonly CanvasGroup? group;
    public readonly Text? name;
    public readonly Text? level;
    public readonly Image? pill;
    public readonly GameObject? crown;
    public readonly GameObject? skull;

    private LabelCue cue = (LabelCue)(-1);

    public WorldLabel(GameObject go)
    {
        this.go = go;
        rect = (RectTransform)go.Transform;
        group = go.GetComponent<CanvasGroup>();
        name = go.Transform.Find("Name")?.GameObject.GetComponent<Text>();
        level = go.Transform.Find("Pill/Level")?.GameObject.GetComponent<Text>();
        pill = go.Transform.Find("Pill")?.GameObject.GetComponent<Image>();
        crown = go.Transform.Find("Crown")?.GameObject;
        skull = go.Transform.Find("Skull")?.GameObject;
    }

    /// <summary>The object the label is over this frame (a tornado or a piece), for tests and reuse.</summary>
    public object? Owner { get; private set; }

    public bool Shown => go.ActiveSelf;

    /// <summary>Shows the label at a local point of its parent; texts are only replaced when they change.</summary>
    public void Show(object owner, Vector2 local, string? title, string levelText, Color colour, LabelCue look, float alpha)
    {
        Owner = owner;
        if (!go.ActiveSelf) go.SetActive(true);
        var p = new Vector3(local, 0f);
        if (rect.LocalPosition != p) rect.LocalPosition = p;
        if (group != null) group.Alpha = alpha;
        if (name != null)
        {
            string content = title ?? string.Empty;
            if (!ReferenceEquals(name.Content, content)) name.Content = content;
            if (name.Color != colour)
            {
                name.Color = colour;
                name.OutlineColor = UiKit.OutlineFor(colour);
            }
        }
        if (level != null && !ReferenceEquals(level.Content, levelText)) level.Content = levelText;
        if (look == cue) return;
        cue = look;
        crown?.SetActive(look == LabelCue.Player);
        skull?.SetActive(look == LabelCue.Danger);
        if (pill != null) pill.Color = look switch { LabelCue.Danger => PillDanger, LabelCue.Prey => PillPrey, _ => PillDark };
    }

    public void Hide()
    {
        Owner = null;
        if (go.ActiveSelf) go.SetActive(false);
    }
}
