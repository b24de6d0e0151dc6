/*
 * Checks the counting number label and two pieces of screen geometry: where a ray from the centre
 * meets the border, and the arc a coin flies along. The label tests need the game host, because
 * counting advances with stepped game time. The geometry tests call static functions and compare
 * exact points.
 */
using System.Numerics;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

public sealed class UiAnimationTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private AnimText Counter(int shown)
    {
        var go = UiFactory.Rect("Counter");
        go.AddComponent<Text>();
        var counter = go.AddComponent<AnimText>();
        counter.SetTarget(shown);
        return counter;
    }

    [Fact]
    public void SmallStepsJumpAndBigOnesCountOverHalfASecond()
    {
        var counter = Counter(10);
        var text = counter.GetComponent<Text>()!;
        // A step of 2 is written at once, while the step of 10 from 12 to 22 is counted: the label
        // still reads 12 after the call, is near 17 at 0.25 s and is done by 0.55 s.
        counter.SetTarget(12);
        Assert.Equal("12", text.Content);

        counter.SetTarget(22);
        Assert.Equal("12", text.Content);
        game.Wait(0.25f);
        Assert.InRange(counter.curValue, 14, 20);
        game.Wait(0.3f);
        Assert.Equal("22", text.Content);
    }

    [Fact]
    public void AfterBeingHiddenTheNextValueShowsAtOnce()
    {
        var counter = Counter(10);
        // Without the switch off and on, the step from 10 to 500 would be counted and the label
        // would not yet read 500.
        counter.GameObject.SetActive(false);
        counter.GameObject.SetActive(true);
        counter.SetTarget(500);
        Assert.Equal("500", counter.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void PrefixGoesBeforeTheNumber()
    {
        var counter = Counter(7);
        counter.SetHeadStr("x");
        Assert.Equal("x7", counter.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Angle, then the expected X and Y from the centre. At 60° the ray reaches the side at 270 ×
    /// tan 60° = 467.654, still under 480; 405° is 45° after a full turn.
    /// </summary>
    public static TheoryData<float, float, float> Borders => new()
    {
        { 0f, 270f, 0f },
        { 90f, 0f, 480f },
        { 180f, -270f, 0f },
        { -90f, 0f, -480f },
        { 45f, 270f, 270f },
        { 405f, 270f, 270f },
        { 60f, 270f, 467.654f },
        { 120f, -270f, 467.654f },
    };

    [Theory]
    [MemberData(nameof(Borders))]
    public void BorderPointIsWhereTheRayLeavesTheScreen(float angle, float x, float y)
    {
        // A 540 × 960 portrait window: at 45° the ray meets the side border before the top one.
        var p = UIPositionController.BorderPoint(angle, 270f, 480f);
        Assert.Equal(x, p.X, 1);
        Assert.Equal(y, p.Y, 1);
    }

    [Fact]
    public void BezierRunsFromStartToEndThroughTheRaisedMiddle()
    {
        var a = new Vector2(0f, 0f);
        var c = new Vector2(100f, 0f);
        var b = (a + c) / 2f + new Vector2(0f, CoinUIProxy.ArcHeight);
        Assert.Equal(a, CoinUIProxy.Bezier(a, b, c, 0f));
        Assert.Equal(c, CoinUIProxy.Bezier(a, b, c, 1f));
        // A quadratic curve at its half is a/4 + b/2 + c/4, so the peak is half the height of the
        // raised point: 35 for an ArcHeight of 70.
        Assert.Equal(new Vector2(50f, 35f), CoinUIProxy.Bezier(a, b, c, 0.5f));
    }
}
