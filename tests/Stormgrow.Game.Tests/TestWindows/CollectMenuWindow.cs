/*
 * Hosts the collection panel inside a real window, so tests can open it through the window system.
 * The template builds the panel's objects, InitCtrl wraps them in a MenuCollectPanel, and the
 * message hooks are passed on to that panel.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>A menu-like window that hosts the collection buttons the way the main menu does.</summary>
public sealed class CollectMenuWindow : BaseWindowWrapper<CollectMenuWindow>
{
    public MenuCollectPanel? panel;

    protected override void InitCtrl() => panel = new MenuCollectPanel(GameObject);

    protected override void InitMsg() => panel?.InitMsg();

    protected override void ClearMsg() => panel?.ClearMsg();

    public static Template CreateTemplate() => new("Win_CollectMenuWindow", static () =>
    {
        var root = UiFactory.FullScreen("Win_CollectMenuWindow");
        root.AddComponent<WindowInfo>();
        var content = UiFactory.FullScreen("Root", root.Transform);
        MenuCollectPanel.Build(content.Transform);
        // Added last, when the objects that InitCtrl hands to the panel are already in the tree.
        root.AddComponent<CollectMenuWindow>();
        return root;
    });
}
