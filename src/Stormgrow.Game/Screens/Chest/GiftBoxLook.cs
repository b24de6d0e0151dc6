using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Screens.Chest;

/// <summary>
/// Dresses the opening scene's chest as a level chest (warm wood) or a star chest (violet with a star
/// on the lid). The chest is drawn by the UI, so the look is tints and an emblem rather than meshes:
/// canvases are drawn over every camera, and a mesh chest would be hidden by the menu beneath.
/// Children: "Gift_1" (closed chest), "Gift_1/Gz" (open chest), "Emblem" (the star chest's star).
/// </summary>
public sealed class GiftBoxLook : Behaviour
{
    public static readonly Color LevelTint = Color.White;
    public static readonly Color StarTint = new(0.72f, 0.6f, 1f, 1f);

    private Image? box;
    private Image? lid;
    private GameObject? emblem;

    /// <summary>The chest type shown; other values leave the look unchanged.</summary>
    public TreasureType? shown { get; private set; }

    protected override void Awake()
    {
        box = Transform.Find("Gift_1")?.GameObject.GetComponent<Image>();
        lid = Transform.Find("Gift_1/Gz")?.GameObject.GetComponent<Image>();
        emblem = Transform.Find("Emblem")?.GameObject;
    }

    public static Color Tint(TreasureType type) => type == TreasureType.Star ? StarTint : LevelTint;

    public void SetBox(TreasureType type)
    {
        if (type is not (TreasureType.Level or TreasureType.Star)) return;
        if (box == null) Awake();
        shown = type;
        var tint = Tint(type);
        // Only the colour is set; the box animation owns the alpha.
        if (box.IsAlive()) box.Color = tint with { A = box.Color.A };
        if (lid.IsAlive()) lid.Color = tint with { A = lid.Color.A };
        emblem?.SetActive(type == TreasureType.Star);
    }
}
