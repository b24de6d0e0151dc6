using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>
/// A fruit that bursts into slices: on "Root/Mesh" of a sliceable template, with the slices under
/// its child "Mesh_root". This file holds the set-up and the level; splitting on contact lives beside it.
/// </summary>
public sealed partial class SliceProxy : Behaviour
{
    public MeshRenderer? mesh { get; private set; }
    private Rigidbody? rigidbody;
    private GameObject? sliceRoot;
    private GameObject? txtGo;
    private readonly List<Collider> colliders = new();
    public int Level { get; set; }
    private Vector3 startPos;
    private Quaternion startRot = Quaternion.Identity;

    protected override void Awake()
    {
        mesh = GetComponent<MeshRenderer>();
        rigidbody = GetComponent<Rigidbody>();
        GameObject.GetComponents(colliders);
        sliceRoot = Transform.Find("Mesh_root")?.GameObject;
        txtGo = Transform.Parent?.Parent?.Find("Level")?.GameObject;
        if (sliceRoot != null)
        {
            for (int i = 0; i < sliceRoot.Transform.ChildCount; i++)
            {
                var child = sliceRoot.Transform.GetChild(i).GameObject;
                (child.GetComponent<ItemProxy>() ?? child.AddComponent<ItemProxy>()).Record();
            }
        }
        startPos = Transform.LocalPosition;
        startRot = Transform.LocalRotation;
    }

    protected override void OnEnable()
    {
        Transform.LocalRotation = startRot;
        Transform.LocalPosition = Vector3.Zero;
        if (rigidbody != null) rigidbody.IsKinematic = false;
        if (mesh != null) mesh.Enabled = true;
        sliceRoot?.SetActive(false);
        foreach (var c in colliders) c.Enabled = true;
        var data = Transform.Parent?.Parent?.GetComponent<ItemDataProxy>();
        if (data != null) Level = data.Level;
    }

    /// <summary>One level harder to split.</summary>
    public void Upgrade() => Level++;
}
