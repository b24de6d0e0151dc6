using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.Items.Templates;

/// <summary>Shorthands for the item model files.</summary>
public static class Models
{
    /// <summary>A one-piece item whose mesh is built once under a cache key.</summary>
    public static ItemModel Single(string key, Func<PartList, PartList> parts, float shadow, float label)
    {
        var mesh = Mesh(key, parts);
        return new ItemModel { ShadowRadius = shadow, LabelHeight = label }.Piece(new ItemPiece("Mesh", mesh, Vector3.Zero));
    }

    public static Mesh Mesh(string key, Func<PartList, PartList> parts) =>
        MeshCache.Get("item:" + key, () => parts(new PartList()).Build(key));

    public static ItemCatalogueEntry Entry(string name, int level, int coin, ItemModel model) => new(name, level, coin, model);

    public static Vector3 V(float x, float y, float z) => new(x, y, z);
}
