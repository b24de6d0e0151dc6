using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Tornado.Models;

namespace Stormgrow.ArtPreview;

/// <summary>Builds the scene for one preview view and says where to look from.</summary>
internal static class PreviewScenes
{
    public static Shot Build(EngineHost host, string view)
    {
        string[] parts = view.Split(':');
        return parts[0] switch
        {
            "items" => Items(host, parts.Length > 1 ? int.Parse(parts[1]) : 0),
            "tornadoes" => Tornadoes(host, int.Parse(parts[1])),
            _ => throw new ArgumentException($"unknown view {view}"),
        };
    }

    // A floor with the catalogue laid out in rows, small items first; page 0 holds levels 1-2.
    private static Shot Items(EngineHost host, int page)
    {
        Floor(host, 80f);
        var entries = ItemCatalogue.All.Where(e => page == 0 ? e.Level <= 2 : e.Level > 2).OrderBy(e => e.Level).ToList();
        int columns = page == 0 ? 9 : 5;
        float spacing = page == 0 ? 3.2f : 13f;
        for (int i = 0; i < entries.Count; i++)
        {
            var go = EngineObject.Instantiate(host.Resources.Load<Template>(ItemTemplates.Folder + entries[i].Name))!;
            int row = i / columns, col = i % columns;
            go.Transform.Position = new Vector3((col - (columns - 1) * 0.5f) * spacing, 0, -row * spacing);
        }
        int rows = (entries.Count + columns - 1) / columns;
        float depth = rows * spacing;
        var target = new Vector3(0, 0, -depth * 0.45f);
        return new Shot(target + new Vector3(0, columns * spacing * 0.75f, -columns * spacing * 0.65f), target);
    }

    // The five types side by side, each showing one level variant.
    private static Shot Tornadoes(EngineHost host, int level)
    {
        Floor(host, 80f);
        float s = TornadoModelBuilder.LevelScale(level);
        float spacing = 5.5f * s;
        for (int i = 0; i < TornadoColors.Types.Length; i++)
        {
            string type = TornadoColors.Types[i];
            var go = EngineObject.Instantiate(host.Resources.Load<Template>(TornadoModels.TornadoFolder + type + "_Tornado"))!;
            go.Transform.Position = new Vector3((i - 2) * spacing, 0, 0);
            for (int k = 0; k < go.Transform.ChildCount; k++)
                go.Transform.GetChild(k).GameObject.SetActive(k == level - 1);
            // Put a few items beside each tornado for scale.
            var apple = EngineObject.Instantiate(host.Resources.Load<Template>(ItemTemplates.Folder + "People_Man"))!;
            apple.Transform.Position = new Vector3((i - 2) * spacing + 2.5f * s, 0, -1.5f * s);
        }
        var target = new Vector3(0, 2.5f * s, 0);
        return new Shot(target + new Vector3(0, 13f * s, -26f * s), target, 40f);
    }

    private static void Floor(EngineHost host, float size)
    {
        var go = new GameObject("Floor");
        Node.Draw(go, MeshFactory.Plane(new System.Numerics.Vector2(size * 2f), 1, Palette.Grass), ArtMaterials.Require(host.Resources, ArtMaterials.Lit));
    }
}
