using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items.Templates;

/// <summary>The standard objects of one built item, handed to an <see cref="ItemModel.Decorate"/> hook.</summary>
public sealed class ItemParts
{
    public ItemParts(GameObject go, GameObject root, GameObject mesh, Material lit)
    {
        Go = go;
        Root = root;
        Mesh = mesh;
        Lit = lit;
    }

    public GameObject Go { get; }

    public GameObject Root { get; }

    /// <summary>"Root/Mesh", the first piece.</summary>
    public GameObject Mesh { get; }

    public Material Lit { get; }
}
