using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>One placed object: root position, and Euler degrees for its "Root" child.</summary>
public sealed class ItemData
{
    public Vector3 pos;
    public Vector3 rot;
    public int bId;
    public bool sk;
    public string cont = string.Empty;
    public int oLvl;
    public int spId;
}
