namespace Stormgrow.Game.World;

/// <summary>The exporter's editor ground, in the text of <see cref="GroundConfig.GroundEditorJson"/>; never read by the game.</summary>
public sealed class GroundEditorElt
{
    private readonly List<GroundPoint> Ground1 = new();
}
