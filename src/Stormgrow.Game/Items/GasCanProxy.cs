using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>The gas can's whole and burst looks.</summary>
public sealed class GasCanProxy : Behaviour
{
    public Mesh? oriMesh;
    public Mesh? gasMesh;
    public MeshFilter? meshFilter;
}
