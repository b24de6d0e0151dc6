/*
 * Plain settable values without validation or logic; flags start false, numbers and vectors at
 * zero.
 */
using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>An exporter spawner record; carried, not read.</summary>
public sealed class SpawnerData
{
    public bool Hide { get; set; }
    public Vector3 Pos { get; set; }
    public Vector3 Size { get; set; }
    public Vector3 Rot { get; set; }
    public float YRot { get; set; }
    public int Mode { get; set; }
    public Vector3 Bounds { get; set; }
    public Vector3 Spacing { get; set; }
    public bool Fill { get; set; }
    public int Type { get; set; }
    public int bId { get; set; }
    /// <summary>
    /// Both ids start as empty strings, so a record that never sets them still holds non-null text.
    /// </summary>
    public string pfbId { get; set; } = string.Empty;
    public string spfbId { get; set; } = string.Empty;
}
