using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>One point of the exporter's ground records.</summary>
public sealed class GroundPoint
{
    public Vector3 p { get; set; }
    public float r { get; set; }
    public Vector3 s { get; set; }
}
