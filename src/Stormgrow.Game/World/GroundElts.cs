namespace Stormgrow.Game.World;

/// <summary>The exporter's ground elements, in the text of <see cref="GroundConfig.GroundJson"/>; never read by the game.</summary>
public sealed class GroundElts
{
    public List<GroundPoint> C { get; set; } = new();
    public List<GroundPoint> H2O { get; set; } = new();
    public List<GroundPoint> S { get; set; } = new();
    public List<GroundPoint> IC { get; set; } = new();
    public List<GroundPoint> W { get; set; } = new();
    public List<GroundPoint> P { get; set; } = new();
}
