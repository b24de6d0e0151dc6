using Stormgrow.Engine.Scene;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens;

/// <summary>The window of the Battle state; it has no controls of its own.</summary>
public sealed class BattleWindow : BaseWindowWrapper<BattleWindow>
{
    public static Template CreateTemplate() => new("Win_BattleWindow", static () =>
    {
        var root = UiFactory.FullScreen("Win_BattleWindow");
        root.AddComponent<WindowInfo>();
        root.AddComponent<BattleWindow>();
        return root;
    });
}
