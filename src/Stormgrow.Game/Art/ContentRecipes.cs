using Stormgrow.Engine.Resources;
using Stormgrow.Game.Art.Sound;
using Stormgrow.Game.Art.Ui;

namespace Stormgrow.Game.Art;

/// <summary>The game's painted and synthesised content, as the program hands it to the backend.</summary>
public static class ContentRecipes
{
    public static ProceduralContent All { get; } = new(() => UiAtlasRecipes.Build(), SoundRecipes.RenderAll, AppIcon.PaintAll);
}
