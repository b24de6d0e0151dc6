using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>One decoration object: template name and local pose.</summary>
public sealed class DecorItem
{
    public string name = string.Empty;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;
    public Vector3 scale = Vector3.One;
}
