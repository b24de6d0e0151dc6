using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>One placed object: root position, and Euler degrees for its "Root" child.</summary>
public sealed class ItemData
{
    public Vector3 pos { get; set; }
    public Vector3 rot { get; set; }
    public int bId { get; set; }
    public bool sk { get; set; }
    public string cont { get; set; } = string.Empty;
    public int oLvl { get; set; }
    public int spId { get; set; }
}
