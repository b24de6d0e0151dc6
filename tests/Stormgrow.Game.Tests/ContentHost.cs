/*
 * Wraps an engine host whose resources hold the item, tornado and scene templates, so a test can
 * turn a path into a live object without booting the game; disposing the wrapper disposes the
 * host.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.World.Scenes;

namespace Stormgrow.Game.Tests;

/// <summary>A fresh host with every content area registered.</summary>
internal sealed class ContentHost : IDisposable
{
    public ContentHost()
    {
        Host = new EngineHost();
        ItemTemplates.RegisterAll(Host.Resources);
        TornadoModels.RegisterAll(Host.Resources);
        SceneTemplates.RegisterAll(Host.Resources);
    }

    public EngineHost Host { get; }

    public GameObject Make(string path)
    {
        var template = Host.Resources.Load<Template>(path);
        // A missing path fails here, naming itself, before Instantiate could get a null.
        Assert.True(template != null, $"No template at {path}");
        return EngineObject.Instantiate(template)!;
    }

    public void Dispose() => Host.Dispose();
}
