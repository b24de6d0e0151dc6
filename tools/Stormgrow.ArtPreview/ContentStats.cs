/*
 * Builds each item, tornado and scene template in a host without a window and writes its triangle
 * count to the console. Print registers the content first, then Make loads and instantiates a
 * template by its path, and Triangles adds up the meshes and particles below the object it gets.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.World.Scenes;

namespace Stormgrow.ArtPreview;

/// <summary>Prints triangle counts of every template, for budgets (no window needed).</summary>
internal static class ContentStats
{
    public static void Print()
    {
        using var host = new EngineHost();
        ContentSetup.RegisterAll(host);
        foreach (var entry in ItemCatalogue.All)
            Console.WriteLine($"item {entry.Name,-22} L{entry.Level} coin {entry.Coin,2} tris {Triangles(Make(host, ItemTemplates.Folder + entry.Name))}");
        foreach (string type in TornadoColors.Types)
        {
            var model = Make(host, TornadoModels.TornadoFolder + type + "_Tornado");
            // Each child of a tornado model is one level, so child 0 is printed as level 1.
            for (int i = 0; i < model.Transform.ChildCount; i++)
                Console.WriteLine($"tornado {type} level {i + 1} tris {Triangles(model.Transform.GetChild(i).GameObject)}");
        }
        var city = Make(host, SceneTemplates.Folder + SceneTemplates.MatchWorld);
        var levelRoot = city.Transform.Find("LevelRoot")!;
        // A variant dresses itself when first shown.
        for (int i = 0; i < levelRoot.ChildCount; i++) levelRoot.GetChild(i).GameObject.SetActive(true);
        // Inactive parts are included, so the figure covers all of a variant and not just what
        // shows at the moment.
        for (int i = 0; i < levelRoot.ChildCount; i++)
            Console.WriteLine($"city {levelRoot.GetChild(i).Name} tris {Triangles(levelRoot.GetChild(i).GameObject, includeInactive: true)}");
        Console.WriteLine($"menu tris {Triangles(Make(host, SceneTemplates.Folder + SceneTemplates.MenuWorld))}");
    }

    private static GameObject Make(EngineHost host, string path) => EngineObject.Instantiate(host.Resources.Load<Template>(path))!;

    /// <summary>
    /// Particles count at their upper limit, two triangles for each quad: a system with
    /// MaxParticles 50 adds 100 even before it emits. A renderer without a mesh adds 0.
    /// </summary>
    private static int Triangles(GameObject go, bool includeInactive = false)
    {
        int total = 0;
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>(includeInactive))
            if (includeInactive || r.GameObject.ActiveInHierarchy) total += r.Mesh?.TriangleCount ?? 0;
        foreach (var ps in go.GetComponentsInChildren<ParticleSystem>(includeInactive)) total += ps.MaxParticles * 2;
        return total;
    }
}
