using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>One decoration object: template name and local pose.</summary>
public sealed class DecorItem
{
    public string name { get; set; } = string.Empty;
    public Vector3 position { get; set; }
    public Quaternion rotation { get; set; } = Quaternion.Identity;
    public Vector3 scale { get; set; } = Vector3.One;
}
