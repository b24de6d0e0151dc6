/*
 * Registers a deferred ItemTemplateBuilder.Build call for each catalogue entry, with the two
 * materials looked up here shared by the templates.
 */
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.Items.Templates;

/// <summary>Registers every item template as "Prefab/Item/&lt;name&gt;".</summary>
public static class ItemTemplates
{
    public const string Folder = "Prefab/Item/";

    public static void RegisterAll(ResourceRegistry resources)
    {
        // Comes before the two Require calls, which look the materials up in the same registry.
        ArtMaterials.EnsureRegistered(resources);
        var lit = ArtMaterials.Require(resources, ArtMaterials.Lit);
        var shadow = ArtMaterials.Require(resources, ArtMaterials.Shadow);
        foreach (var entry in ItemCatalogue.All)
            resources.Register(Folder + entry.Name, new Template(entry.Name, () => ItemTemplateBuilder.Build(entry, lit, shadow)));
    }
}
