/*
 * Hands the registry two templates whose lambdas build a world from that same registry when they
 * are invoked, not at registration.
 */
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.World.Scenes;

/// <summary>Registers the menu world and the match city as "Prefab/Scene/MainUIScenes" and "Prefab/Scene/MainScene".</summary>
public static class SceneTemplates
{
    public const string Folder = "Prefab/Scene/";
    public const string MenuWorld = "MainUIScenes";
    public const string MatchWorld = "MainScene";

    public static void RegisterAll(ResourceRegistry resources)
    {
        // Both builders require materials from the registry, so these go in before a template can
        // be built.
        ArtMaterials.EnsureRegistered(resources);
        resources.Register(Folder + MenuWorld, new Template(MenuWorld, () => MenuWorldBuilder.Build(resources)));
        resources.Register(Folder + MatchWorld, new Template(MatchWorld, () => MainSceneBuilder.Build(resources)));
    }
}
