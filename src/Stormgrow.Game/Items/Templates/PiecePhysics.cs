using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items.Templates;

/// <summary>
/// Gives a piece its body and a box collider around what it shows. Bodies start kinematic, so a
/// placed object stands still until the game lets it move.
/// </summary>
public static class PiecePhysics
{
    public static BoxCollider Add(GameObject piece, Bounds localBounds)
    {
        var body = piece.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        var box = piece.AddComponent<BoxCollider>();
        box.Center = localBounds.Center;
        box.Size = Vector3Max(localBounds.Size, 0.1f);
        return box;
    }

    private static System.Numerics.Vector3 Vector3Max(System.Numerics.Vector3 v, float min) =>
        System.Numerics.Vector3.Max(v, new System.Numerics.Vector3(min));
}
