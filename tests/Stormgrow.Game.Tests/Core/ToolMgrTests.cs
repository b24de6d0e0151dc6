/*
 * Exercises the general helpers of ToolMgr: random ranges, shuffling, time text, hex colours,
 * child lists, screen mapping and camera visibility. Each case runs on its own EngineHost, with
 * log capture switched on in the constructor so that the colour tests can count log lines. Tests
 * that depend on what a random draw yields seed GameRandom first, which makes them repeatable; the
 * others check bounds that must hold for whatever is drawn.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class ToolMgrTests : IDisposable
{
    private readonly EngineHost host = new();

    public ToolMgrTests() => host.Log.Capture = true;

    public void Dispose() => host.Dispose();

    private static ToolMgr Tools => ToolMgr.Instance;

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(5, 5, 5)]
    [InlineData(7, 3, 7)]
    public void RangeWithNoRoomGivesTheLowerEnd(int min, int max, int expected)
    {
        // The draw is repeated because a single one could hit the expected value by chance. The
        // pair 0, 1 leaves one possible value, and 7, 3 is reversed yet still gives its first
        // argument.
        for (int i = 0; i < 50; i++) Assert.Equal(expected, Tools.Range(min, max));
    }

    [Fact]
    public void RangeStaysBelowItsUpperEndAndReachesEveryValue()
    {
        GameRandom.Instance.Seed(host, 11);
        // With 400 draws over five values, missing one is very unlikely, and the fixed seed keeps
        // the outcome the same on each run.
        var seen = Enumerable.Range(0, 400).Select(_ => Tools.Range(-2, 3)).ToHashSet();
        Assert.Equal(new[] { -2, -1, 0, 1, 2 }, seen.Order());
    }

    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(2f, 2.5f)]
    [InlineData(-1f, -1f)]
    public void RandomFloatLiesFromTheLowerEndToBelowTheHigher(float a, float b)
    {
        // The ends may come in either order, so the test sorts them itself. When both are equal
        // the half-open range is empty, and the strict upper comparison is waived.
        float low = Math.Min(a, b), high = Math.Max(a, b);
        for (int i = 0; i < 500; i++)
        {
            float v = ToolMgr.GetRandomFloat(a, b);
            Assert.True(v >= low && (v < high || low == high), $"{v} outside [{low}, {high})");
        }
    }

    [Fact]
    public void ShuffleGivesAPermutedCopyAndLeavesTheArgument()
    {
        GameRandom.Instance.Seed(host, 3);
        var source = Enumerable.Range(0, 20).ToList();
        // The source is compared unsorted to prove it was not shuffled in place, and the result
        // sorted to prove no element was lost or doubled.
        var shuffled = Tools.ShuffleList(source);
        Assert.Equal(Enumerable.Range(0, 20), source);
        Assert.Equal(Enumerable.Range(0, 20), shuffled.Order());
        Assert.NotEqual(source, shuffled);
        Assert.Empty(Tools.ShuffleList(new List<int>()));
        Assert.Equal(new[] { 9 }, Tools.ShuffleList(new[] { 9 }));
    }

    /// <summary>
    /// Fractions are cut off, not rounded: 3599.9 stays 59:59. Negative and NaN input both read as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(65.5f, "01:05")]
    [InlineData(600f, "10:00")]
    [InlineData(9f, "00:09")]
    [InlineData(0f, "00:00")]
    [InlineData(3599.9f, "59:59")]
    [InlineData(-5f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    public void TimeTextIsMinutesAndSeconds(float seconds, string expected) =>
        Assert.Equal(expected, Tools.GetTimeDesc(seconds));

    /// <summary>
    /// The flag matters at zero, where false gives dashes. Minutes do not roll into hours, so 3600
    /// seconds is 60:00.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "--:--")]
    [InlineData(0f, true, "00:00")]
    [InlineData(605.9f, false, "10:05")]
    [InlineData(59f, false, "00:59")]
    [InlineData(3600f, false, "60:00")]
    [InlineData(599.5f, true, "09:59")]
    [InlineData(-5f, true, "00:00")]
    public void TimeTextWithZeroFlag(float seconds, bool showZero, string expected) =>
        Assert.Equal(expected, Tools.GetTimeDesc(seconds, showZero));

    /// <summary>
    /// Short forms double each digit: in #F0A8 the A becomes AA, or 170, and the 8 becomes 88, or
    /// 136. Without alpha digits the colour is opaque.
    /// </summary>
    [Theory]
    [InlineData("#FFB345", 1f, 179f / 255, 69f / 255, 1f)]
    [InlineData("#00000080", 0f, 0f, 0f, 128f / 255)]
    [InlineData("#F0A", 1f, 0f, 170f / 255, 1f)]
    [InlineData("#F0A8", 1f, 0f, 170f / 255, 136f / 255)]
    [InlineData("#ffb345", 1f, 179f / 255, 69f / 255, 1f)]
    public void HexTextParses(string hex, float r, float g, float b, float a)
    {
        var c = ToolMgr.HexToColor(hex);
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(a, c.A, 3);
        Assert.Empty(host.Log.Lines);
    }

    [Theory]
    [InlineData("FFB345")]
    [InlineData("#FFB34")]
    [InlineData("#GGGGGG")]
    [InlineData("")]
    [InlineData(null)]
    public void UnreadableHexIsLoggedAndGivesTheFailureColour(string? hex)
    {
        Assert.Equal(ToolMgr.HexFailureColor, ToolMgr.HexToColor(hex));
        // Null joins as empty text, so null and the empty string expect the same message.
        Assert.Equal(1, host.Log.Count("Hex " + hex + " To Color Failed!"));
    }

    [Fact]
    public void ChildListsKeepSiblingOrderAndIncludeInactiveBranches()
    {
        var root = new GameObject("root");
        var a = Child("a", root);
        var b = Child("b", root);
        var a1 = Child("a1", a);
        var b1 = Child("b1", b);
        b.SetActive(false);

        // The first call stops at direct children; the second starts with the root and goes depth
        // first, so a1 comes before b. Both b and its child are listed although b is inactive.
        Assert.Equal(new[] { a.Transform, b.Transform }, Tools.FindAllFirstChild(root));
        Assert.Equal(new[] { root, a, a1, b, b1 }.Select(g => g.Transform), Tools.FindAllChildWithSelf(root));
    }

    [Fact]
    public void ScreenPointsMapToTheCentredReferenceSpace()
    {
        host.Screen.Width = 540;
        host.Screen.Height = 960;
        // The reference width is 750, so a 540 by 960 screen maps to a height of about 1333.3,
        // with the origin moved from the lower left corner to the centre. The screen size must be
        // set before the first read of the factor.
        float h = 750f / 540 * 960;
        Assert.Equal(h, ToolMgr.curWindowScaleY, 3);
        Assert.Equal(new Vector2(-375, -h / 2), ToolMgr.ScreenToUI(Vector2.Zero));
        var centre = ToolMgr.ScreenToUI(new Vector2(270, 480));
        Assert.Equal(0f, centre.X, 3);
        Assert.Equal(0f, centre.Y, 3);

        // The height factor is fixed on first use.
        host.Screen.Height = 1200;
        Assert.Equal(h, ToolMgr.curWindowScaleY, 3);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(0f, 0f, -10f, false)]
    [InlineData(500f, 0f, 10f, false)]
    [InlineData(0f, -500f, 10f, false)]
    [InlineData(0f, 0f, 5000f, false)]
    [InlineData(0f, 0f, 0.01f, false)]
    [InlineData(3f, 2f, 20f, true)]
    public void VisibilityNeedsTheViewportInsideAndTheDepthWithinTheClipPlanes(float x, float y, float z, bool visible)
    {
        // The camera sits at the origin and looks along positive Z. At depth 10 a 60 degree field
        // reaches about 5.8 from the axis, so 500 is far outside; depths 5000 and 0.01 fail the
        // far and near planes instead.
        var camera = new GameObject("Cam").AddComponent<Stormgrow.Engine.Rendering.Camera>();
        camera.FieldOfView = 60f;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 1000f;
        Assert.Equal(visible, Tools.IsCameraVisible(camera, new Vector3(x, y, z)));
    }

    private static GameObject Child(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}
