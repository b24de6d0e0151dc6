/*
 * Puts the templates of the match, prop and heart windows into the resource registry under their
 * class names, plus one item template that belongs to the free lives window.
 */
using Stormgrow.Engine.Resources;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Lives;
using Stormgrow.Game.Screens.Pause;
using Stormgrow.Game.Screens.Props;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Screens.Revive;

namespace Stormgrow.Game.Screens;

/// <summary>Registers the templates of the windows that end or interrupt a match and sell props and lives.</summary>
public static class MatchWindowTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        // The key is the class name. MainWindow asks for the pre-game window with the literal
        // "PrePropWindow", so renaming that class means changing the constant too.
        StartScene.RegisterWindow(resources, nameof(GameOverWindow), GameOverWindow.CreateTemplate());
        StartScene.RegisterWindow(resources, nameof(PauseWindow), PauseWindow.CreateTemplate());
        StartScene.RegisterWindow(resources, nameof(ReviveWindow), ReviveWindow.CreateTemplate());
        StartScene.RegisterWindow(resources, nameof(PrePropWindow), PrePropWindow.CreateTemplate());
        StartScene.RegisterWindow(resources, nameof(MagentWindow), MagentWindow.CreateTemplate());
        StartScene.RegisterWindow(resources, nameof(RefillLivesWindow), RefillLivesWindow.CreateTemplate());
        StartScene.RegisterWindow(resources, nameof(FreeLivesWindow), FreeLivesWindow.CreateTemplate());
        // An item rather than a window, so it skips RegisterWindow and goes into the registry
        // under the window's own ItemPrefab key.
        resources.Register(FreeLivesWindow.ItemPrefab, FreeLivesItem.CreateTemplate());
    }
}
