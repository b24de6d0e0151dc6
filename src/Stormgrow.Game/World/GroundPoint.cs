using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>One point of the exporter's ground records.</summary>
public sealed class GroundPoint
{
    public Vector3 p;
    public float r;
    public Vector3 s;
}
