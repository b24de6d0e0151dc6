using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>An exporter block record; carried, not read.</summary>
public sealed class BlockData
{
    public bool CanShuffle { get; set; }
    public bool Hide { get; set; }
    public Vector3 Pos { get; set; }
    public Vector3 Rot { get; set; }
    public int Size { get; set; }
}
