using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Rendering;

/// <summary>Holds the shared mesh that the object's <see cref="MeshRenderer"/> draws.</summary>
public sealed class MeshFilter : Component
{
    public Mesh? Mesh { get; set; }
}
