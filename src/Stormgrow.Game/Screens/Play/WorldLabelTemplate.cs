using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using static Stormgrow.Game.Screens.Play.PlayGameParts;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// One label over a tornado or a too-heavy object, drawn by the UI at the point the camera shows:
/// a name line ("Name", with "Crown" for the player's own), and under it the level on a pill ("Pill",
/// "Pill/Level") with "Skull" beside it when the owner can swallow the player.
/// </summary>
public static class WorldLabelTemplate
{
    public static readonly Vector2 Size = new(260f, 96f);
    public static readonly Vector2 PillSize = new(96f, 44f);

    /// <summary>What a tornado's label covers: a name of average length over the pill.</summary>
    public static readonly Vector2 NameBox = new(180f, 96f);

    public static Template Template { get; } = new("WorldLabel", Build);

    public static GameObject Build()
    {
        var go = Node("WorldLabel", null, Vector2.Zero, Size);
        go.AddComponent<CanvasGroup>();
        var name = Label("Name", go.Transform, string.Empty, 30, new Vector2(0f, 24f), new Vector2(Size.X, 40f));
        name.HorizontalOverflow = TextOverflow.Overflow;
        var crown = Node("Crown", go.Transform, new Vector2(-70f, 26f), new Vector2(36f, 36f));
        Image(crown, "crown");
        crown.SetActive(false);
        var pill = Node("Pill", go.Transform, new Vector2(0f, -22f), PillSize);
        Image(pill, "panel_white", WorldLabel.PillDark);
        Label("Level", pill.Transform, "Lv1", 32, Vector2.Zero, PillSize);
        var skull = Node("Skull", go.Transform, new Vector2(-72f, -22f), new Vector2(44f, 44f));
        Image(skull, "skull");
        skull.SetActive(false);
        return go;
    }
}
