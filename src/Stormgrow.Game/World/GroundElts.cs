namespace Stormgrow.Game.World;

/// <summary>The exporter's ground elements, in the text of <see cref="GroundConfig.GroundJson"/>; never read by the game.</summary>
public sealed class GroundElts
{
    public List<GroundPoint> C = new();
    public List<GroundPoint> H2O = new();
    public List<GroundPoint> S = new();
    public List<GroundPoint> IC = new();
    public List<GroundPoint> W = new();
    public List<GroundPoint> P = new();
}
