/*
 * Flies a UI icon at two kinds of target, a task slot and a score bar, and checks the curve, the
 * landing and what the target receives. Slot and Bar record deliveries, so waiting to either side
 * of the landing tells a flight under way from a finished one. The game host is built before the
 * test body runs and must stay alive while game time is stepped.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

public sealed class UICurvedAnimationTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    private sealed class Slot(Vector2 target) : ITaskFlightTarget
    {
        public int Added { get; private set; }

        public Vector2 TargetPosition => target;

        public void AddTaskValue() => Added++;
    }

    private sealed class Bar(Transform icon) : IScoreFlightTarget
    {
        public List<int> Values { get; } = new();

        public Transform? Icon => icon;

        public void AddTaskValue(int value) => Values.Add(value);
    }

    private static UICurvedAnimation Icon()
    {
        var parent = UiFactory.Rect("Panel");
        var icon = UiFactory.Rect("Fly", parent.Transform);
        icon.AddComponent<Image>();
        return icon.AddComponent<UICurvedAnimation>();
    }

    [Fact]
    public void TheCurveBendsToTheLeftOfTheFlight()
    {
        // Midpoint (50, 0) plus 0.2 × the length 100 towards +Y gives (50, 20). Equal ends have no
        // direction, and the result must be that same point.
        var corner = UICurvedAnimation.CornerPoint(Vector2.Zero, new Vector2(100f, 0f), 0.2f);
        Assert.Equal(new Vector2(50f, 20f), corner);
        Assert.Equal(new Vector2(5f, 5f), UICurvedAnimation.CornerPoint(new Vector2(5f, 5f), new Vector2(5f, 5f), 0.2f));
    }

    [Fact]
    public void AnItemIconLandsOnItsSlotCountsOnceAndIsHandedBack()
    {
        var fly = Icon();
        var slot = new Slot(new Vector2(200f, 300f));
        GameObject? recycled = null;
        fly.recycleAction = go => recycled = go;
        fly.SetTarget(slot, "coin");
        game.Wait(0.5f);
        Assert.Equal(0, slot.Added);
        Assert.NotEqual(Vector2.Zero, fly.rectTransform!.AnchoredPosition);
        // Makes 1.1 s in all, so the flight has to end somewhere between 0.5 s and 1.1 s.
        game.Wait(0.6f);
        Assert.Equal(1, slot.Added);
        Assert.Equal(new Vector2(200f, 300f), fly.rectTransform.AnchoredPosition);
        Assert.Same(fly.GameObject, recycled);
    }

    [Fact]
    public void AScoreStarCarriesItsValueToTheBar()
    {
        var fly = Icon();
        var icon = new GameObject("BarIcon").Transform;
        // The depth of 3 must not carry over: the star lands at the same X and Y with Z at 0.
        icon.Position = new Vector3(40f, 600f, 3f);
        var bar = new Bar(icon);
        fly.SetTarget(bar, 7);
        Assert.Equal(new Vector3(UICurvedAnimation.ScoreStarScale), fly.Transform.LocalScale);
        game.Wait(1.1f);
        Assert.Equal(new[] { 7 }, bar.Values);
        Assert.Equal(new Vector3(40f, 600f, 0f), fly.Transform.Position);
    }
}
