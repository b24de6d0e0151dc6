using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.Items.Templates;

/// <summary>
/// Builds the standard item tree: the root with its data, "Root" with the pieces ("Root/Mesh"
/// first), "Mesh_root" with slices for fruit, the hidden "Level" label and the "PRshadow" blob.
/// </summary>
public static class ItemTemplateBuilder
{
    public static GameObject Build(ItemCatalogueEntry entry, Material lit, Material shadow)
    {
        var model = entry.Model;
        var go = new GameObject(entry.Name);
        var data = go.AddComponent<ItemDataProxy>();
        data.Level = entry.Level;
        data.coin = entry.Coin;

        var root = Node.Child(go, "Root");
        GameObject? meshGo = null;
        foreach (var piece in model.Pieces)
        {
            var pieceGo = Node.Child(root, piece.Name, piece.Position, piece.Euler);
            // A holder piece (people, cars) draws nothing itself; its looks are children.
            if (piece.Mesh.VertexCount > 0) Node.Draw(pieceGo, piece.Mesh, lit, castShadow: true);
            // A fruit's whole "Mesh" is not eaten itself: it bursts, and its slices are the pieces.
            if (model.Slices.Count == 0 || meshGo != null) pieceGo.AddComponent<ItemProxy>();
            PiecePhysics.Add(pieceGo, piece.Mesh.VertexCount > 0 ? piece.Mesh.Bounds : model.HolderBounds);
            meshGo ??= pieceGo;
        }
        if (meshGo == null || meshGo.Name != "Mesh")
            throw new InvalidOperationException($"Item \"{entry.Name}\" must start with a piece named Mesh");

        if (model.Slices.Count > 0)
        {
            meshGo.AddComponent<SliceProxy>();
            var sliceRoot = Node.Child(meshGo, "Mesh_root");
            foreach (var slice in model.Slices)
            {
                var sliceGo = Node.Child(sliceRoot, slice.Name, slice.Position, slice.Euler);
                Node.Draw(sliceGo, slice.Mesh, lit, castShadow: true);
                sliceGo.AddComponent<ItemProxy>();
                PiecePhysics.Add(sliceGo, slice.Mesh.Bounds);
            }
            // Whole until a big enough tornado splits it.
            sliceRoot.SetActive(false);
        }

        BuildLabel(go, entry.Level, model.LabelHeight);
        var shadowGo = Node.Child(go, "PRshadow", new Vector3(0, 0.02f, 0));
        shadowGo.Transform.LocalScale = new Vector3(model.ShadowRadius, 1f, model.ShadowRadius);
        Node.Draw(shadowGo, ShadowDisc, shadow);

        model.Decorate?.Invoke(new ItemParts(go, root, meshGo, lit));
        return go;
    }

    /// <summary>A flat unit disc, placed a hair above the ground and drawn with the translucent shadow material.</summary>
    public static Mesh ShadowDisc => MeshCache.Get("item:shadow", () => MeshFactory.Disc(1f, 10, Color.White));

    private static void BuildLabel(GameObject go, int level, float height)
    {
        var label = Node.Child(go, "Level", new Vector3(0, height, 0));
        var labelRoot = Node.Child(label, "Root");
        var txt = Node.Child(labelRoot, "txtLevel");
        // Made here rather than by the text's first wake, which comes with the first shake mid-match.
        txt.AddComponent<RectTransform>();
        var text = txt.AddComponent<Text>();
        text.Content = $"Lv {level}";
        text.FontSize = 28;
        text.Alignment = TextAnchor.MiddleCenter;
        label.SetActive(false);
    }
}
