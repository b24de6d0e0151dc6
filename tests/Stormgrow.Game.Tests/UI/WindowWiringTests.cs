using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

/// <summary>
/// What a window wires while open is undone when it closes: each window is opened and closed three
/// times on a booted game, and its buttons' and the bus's listeners are counted after each step. The
/// first opening may make parts for good (list cells and their labels), so the later rounds are compared.
/// </summary>
public sealed class WindowWiringTests
{
    public static TheoryData<string> Windows => WindowControlPathTests.Windows;

    [Theory]
    [MemberData(nameof(Windows))]
    public void ClosingUndoesWhatOpeningWiredAndReopeningWiresItOnce(string window)
    {
        using var game = new GameTestHost();
        var windows = WindowMgr.Instance;
        var made = windows.GetWindow(window)!;
        var counts = new List<(int Buttons, int Bus)>();
        foreach (bool open in new[] { false, true, false, true, false, true })
        {
            if (open) windows.OpenWindow(window);
            else windows.CloseWindow(window);
            game.Step(30);
            counts.Add(Count(made));
        }

        Assert.Equal(counts[2], counts[4]);
        Assert.Equal(counts[3], counts[5]);
    }

    private static (int Buttons, int Bus) Count(BaseWindow window) =>
        (window.GetComponentsInChildren<Button>(includeInactive: true).Sum(b => b.OnClick.ListenerCount),
         Enum.GetValues<SendType>().Sum(Send.ListenerCount));
}
