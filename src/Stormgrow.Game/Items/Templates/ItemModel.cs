using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Game.Items.Templates;

/// <summary>
/// What an item looks like: its pieces (the first becomes "Root/Mesh"), optional slices, and a hook
/// that adds the behaviour components of people, cars and special objects.
/// </summary>
public sealed class ItemModel
{
    public List<ItemPiece> Pieces { get; } = new();

    /// <summary>Non-empty for sliceable fruit: the slices under "Root/Mesh/Mesh_root".</summary>
    public List<ItemPiece> Slices { get; } = new();

    /// <summary>Radius of the blob shadow under the object.</summary>
    public float ShadowRadius { get; set; } = 0.6f;

    /// <summary>Height of the level label above the ground.</summary>
    public float LabelHeight { get; set; } = 2f;

    /// <summary>Collider box of a holder piece that draws nothing itself (its looks are children).</summary>
    public Bounds HolderBounds { get; set; } = Bounds.FromMinMax(new System.Numerics.Vector3(-0.3f, 0f, -0.3f), new System.Numerics.Vector3(0.3f, 1.8f, 0.3f));

    /// <summary>Runs on every built instance, after the standard structure exists.</summary>
    public Action<ItemParts>? Decorate { get; set; }

    public ItemModel Piece(ItemPiece piece)
    {
        Pieces.Add(piece);
        return this;
    }

    public int TriangleCount
    {
        get
        {
            int total = 0;
            foreach (var p in Pieces) total += p.Mesh.TriangleCount;
            foreach (var s in Slices) total += s.Mesh.TriangleCount;
            return total;
        }
    }
}
