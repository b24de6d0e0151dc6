using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>An exporter block record; carried, not read.</summary>
public sealed class BlockData
{
    public bool CanShuffle;
    public bool Hide;
    public Vector3 Pos;
    public Vector3 Rot;
    public int Size;
}
