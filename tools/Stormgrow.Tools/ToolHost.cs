using Stormgrow.Engine;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.World.Scenes;

namespace Stormgrow.Tools;

/// <summary>A headless engine for the authoring tools: content read from a chosen folder, item, scene and tornado templates registered.</summary>
public static class ToolHost
{
    public static EngineHost Create(string contentRoot)
    {
        var host = new EngineHost();
        host.Resources.ContentRoot = contentRoot;
        ItemTemplates.RegisterAll(host.Resources);
        SceneTemplates.RegisterAll(host.Resources);
        TornadoModels.RegisterAll(host.Resources);
        return host;
    }

    /// <summary>The repository's content folder, found by walking up from <paramref name="start"/>.</summary>
    public static string FindContentRoot(string start)
    {
        var dir = new DirectoryInfo(start);
        while (dir != null)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Stormgrow.sln"))) return Path.Combine(dir.FullName, "content");
            dir = dir.Parent;
        }
        throw new DirectoryNotFoundException("No Stormgrow.sln above " + start);
    }
}
