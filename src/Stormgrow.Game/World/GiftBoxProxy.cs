/*
 * Swaps the chest's box and lid meshes to match a treasure type, through filters that Awake finds
 * on the children, so SetBox changes nothing until Awake has run.
 */
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.World;

/// <summary>The chest model of the opening window: a star chest or a level chest.</summary>
public sealed class GiftBoxProxy : Behaviour
{
    public Mesh? starBoxMesh { get; set; }
    public Mesh? levelBoxMesh { get; set; }
    public Mesh? starBoxGzMesh { get; set; }
    public Mesh? levelBoxGzMesh { get; set; }
    private MeshFilter? boxMeshFilter;
    private MeshFilter? boxGzMeshFilter;

    protected override void Awake()
    {
        boxMeshFilter = Transform.Find("Gift_1")?.GetComponent<MeshFilter>();
        boxGzMeshFilter = Transform.Find("Gift_1/Gz")?.GetComponent<MeshFilter>();
    }

    public void SetBox(TreasureType type)
    {
        var (box, lid) = type switch
        {
            TreasureType.Level => (levelBoxMesh, levelBoxGzMesh),
            TreasureType.Star => (starBoxMesh, starBoxGzMesh),
            _ => (null, null),
        };
        // An unhandled type, or one with neither mesh assigned, keeps the current model. With just
        // one mesh set, both filters are still written, so the other one becomes empty.
        if (box == null && lid == null) return;
        if (boxMeshFilter != null) boxMeshFilter.Mesh = box;
        if (boxGzMeshFilter != null) boxGzMeshFilter.Mesh = lid;
    }
}
