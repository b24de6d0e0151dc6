using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>
/// Gives every absorbable piece of a built item (and every whole fruit) a box collider around its
/// drawn meshes, so that a tornado's trigger can touch it, and a body: a dynamic piece does not stop
/// a tornado's controller, while a kinematic one (a big object standing firm) does. Meshes of nested pieces (coins inside a money box) belong to
/// those pieces. A piece that already has a collider keeps it; pieces held inside a special object
/// (the coins of a money box) are left to that object, which frees them when it bursts.
/// </summary>
public static class PieceColliders
{
    public static void Add(GameObject item)
    {
        foreach (var piece in item.GetComponentsInChildren<Behaviour>(true))
        {
            if (piece is not (ItemProxy or SliceProxy)) continue;
            if (piece.GetComponent<Collider>() != null) continue;
            if (piece.Transform.Parent?.GetComponentInParent<ItemSpecialEffectProxy>() != null) continue;
            Bounds? box = null;
            Collect(piece.Transform, piece.Transform, ref box);
            if (box is not { } b) continue;
            var collider = piece.GameObject.AddComponent<BoxCollider>();
            collider.Center = b.Center;
            // Flat meshes (coins, mats) still get a box a tornado can meet.
            collider.Size = Vector3.Max(b.Size, new Vector3(0.1f));
            if (piece.GetComponent<Rigidbody>() == null) piece.GameObject.AddComponent<Rigidbody>().Constraints = RigidbodyConstraints.FreezeRotation;
        }
    }

    private static void Collect(Transform piece, Transform node, ref Bounds? box)
    {
        var filter = node.GetComponent<MeshFilter>();
        if (filter?.Mesh is { VertexCount: > 0 } mesh)
        {
            // Bounds of the mesh in the piece's own space.
            Matrix4x4 toPiece = Matrix4x4.Identity;
            for (var t = node; t != piece && t != null; t = t.Parent)
                toPiece *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            var b = mesh.Bounds.Transform(toPiece);
            box = box is { } have ? have.Encapsulate(b) : b;
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.GetComponent<ItemProxy>() != null || child.GetComponent<SliceProxy>() != null) continue;
            Collect(piece, child, ref box);
        }
    }
}
