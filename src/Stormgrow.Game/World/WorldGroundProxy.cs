using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>The city ground: one road tile renderer per floor tile, and the ground looks to choose from.</summary>
public sealed class WorldGroundProxy : Behaviour
{
    public const string TilePath = "Root/Road25X25";

    public List<MeshRenderer> meshRenderers { get; } = new();
    public List<Material> materials { get; } = new();

    protected override void Awake() => CollectTiles();

    /// <summary>The road tile renderer of every direct child of "Floor".</summary>
    public void CollectTiles()
    {
        meshRenderers.Clear();
        var floor = Transform.Find("Floor");
        if (floor == null) return;
        for (int i = 0; i < floor.ChildCount; i++)
            if (floor.GetChild(i).Find(TilePath)?.GetComponent<MeshRenderer>() is { } tile) meshRenderers.Add(tile);
    }

    /// <summary>Gives every road tile ground look <paramref name="index"/>; an index without a look changes nothing.</summary>
    public void ChangeMat(int index)
    {
        if (index < 0 || index >= materials.Count) return;
        foreach (var tile in meshRenderers) tile.SharedMaterial = materials[index];
    }
}
