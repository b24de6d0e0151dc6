using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>On "Root/Mesh" of a fruit that bursts into the slices under its "Mesh_root".</summary>
public sealed class SliceProxy : Behaviour
{
    public MeshRenderer? mesh;
    public Rigidbody? rigidbody;
    public GameObject? sliceRoot;
    public GameObject? txtGo;
    public List<Collider> colliders = new();
    public int Level;
    public Vector3 startPos;
    public Quaternion startRot = Quaternion.Identity;
}
