using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>An exporter spawner record; carried, not read.</summary>
public sealed class SpawnerData
{
    public bool Hide;
    public Vector3 Pos;
    public Vector3 Size;
    public Vector3 Rot;
    public float YRot;
    public int Mode;
    public Vector3 Bounds;
    public Vector3 Spacing;
    public bool Fill;
    public int Type;
    public int bId;
    public string pfbId = string.Empty;
    public string spfbId = string.Empty;
}
