/*
 * Fills a host's resources with the game's materials, items, tornado models and scenes. It has to
 * run before a template is loaded by path, as ContentStats does.
 */
using Stormgrow.Engine;
using Stormgrow.Game.Art;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.World.Scenes;

namespace Stormgrow.ArtPreview;

/// <summary>Registers every content area the preview can show.</summary>
internal static class ContentSetup
{
    public static void RegisterAll(EngineHost host)
    {
        ArtMaterials.RegisterAll(host.Resources);
        ItemTemplates.RegisterAll(host.Resources);
        TornadoModels.RegisterAll(host.Resources);
        SceneTemplates.RegisterAll(host.Resources);
    }
}
