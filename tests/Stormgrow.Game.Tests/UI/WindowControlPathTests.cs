using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

/// <summary>
/// Every path a window looks its controls up by resolves in the window's template: each window is
/// made from its template, opened and closed on a booted game, and every lookup under it that found
/// nothing is named with the window and the path.
/// </summary>
public sealed class WindowControlPathTests
{
    public static TheoryData<string> Windows => new(typeof(BaseWindow).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(BaseWindow)) && !t.IsAbstract)
        .Select(t => t.Name).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Windows))]
    public void EveryControlPathResolves(string window)
    {
        var missed = new List<string>();
        void Record(Transform from, string path)
        {
            var owner = from.GetComponentInParent<BaseWindow>();
            if (owner != null && owner.WindowName == window) missed.Add(PathWithin(owner.Transform, from) + path);
        }
        using var game = new GameTestHost(beforeBoot: g => g.Host.Scenes.PathMissed += Record);
        Assert.NotNull(LocalAssetMgr.Instance.Load_UI(window));

        WindowMgr.Instance.OpenWindow(window);
        game.Step(60);
        WindowMgr.Instance.CloseWindow(window);
        game.Step(60);

        Assert.True(WindowMgr.Instance.GetWindow(window) != null, $"{window} was not made from its template");
        var faults = missed.Distinct().ToList();
        Assert.True(faults.Count == 0, $"{window}: no control at " + string.Join(", ", faults.Select(p => "\"" + p + "\"")));
    }

    // The asking transform's path below the window, so the failure names the full path from the window.
    private static string PathWithin(Transform window, Transform from)
    {
        var names = new List<string>();
        for (var t = from; t != null && t != window; t = t.Parent) names.Insert(0, t.Name);
        return names.Count == 0 ? "" : string.Join("/", names) + "/";
    }
}
