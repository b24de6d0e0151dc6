/*
 * Tests Subscriptions, a list of undo actions that Clear runs and forgets, and the Bind calls that
 * add a listener together with its undo. Behaviours own such a list as UntilDestroyed, which the
 * engine clears after OnDestroy. The Listener tests follow one through disabling and three ways of
 * being destroyed.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.Scene;

public sealed class SubscriptionsTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClearUndoesEveryBindInOrderAndKeepsOnlyThoseMadeMeanwhile()
    {
        var binds = new Subscriptions();
        binds.Add(() => calls.Add("a"));
        // This undo adds another one while Clear is running. Clear runs just what it held at the
        // start, so "late" stays for the second Clear and an undo that binds again can't keep it
        // looping.
        binds.Add(() =>
        {
            calls.Add("b");
            binds.Add(() => calls.Add("late"));
        });

        binds.Clear();
        Assert.Equal(new[] { "a", "b" }, calls);
        Assert.Equal(1, binds.Count);
        binds.Clear();
        Assert.Equal(new[] { "a", "b", "late" }, calls);
        Assert.Equal(0, binds.Count);
    }

    [Fact]
    public void UiBindsListenUntilClearedAndMissingTargetsBindNothing()
    {
        var click = new UiEvent();
        var trigger = new GameObject("Stick").AddComponent<EventTrigger>();
        var gone = new GameObject("Gone").AddComponent<EventTrigger>();
        // Leaves a reference that is not null but whose object is destroyed, so Bind must check
        // for life as well as for null.
        EngineObject.DestroyImmediate(gone.GameObject);
        var binds = new Subscriptions();

        binds.Bind(click, () => calls.Add("click"));
        binds.Bind(trigger, EventTriggerType.PointerDown, _ => calls.Add("down"));
        binds.Bind((UiEvent?)null, () => calls.Add("never"));
        binds.Bind(null, EventTriggerType.PointerDown, _ => calls.Add("never"));
        binds.Bind(gone, EventTriggerType.PointerDown, _ => calls.Add("never"));
        // The click and the live trigger count; the three binds without a usable target add no
        // undo.
        Assert.Equal(2, binds.Count);
        Assert.True(trigger.Handles(EventTriggerType.PointerDown));
        Assert.False(trigger.Handles(EventTriggerType.PointerUp));

        click.Invoke();
        trigger.OnPointerDown(new PointerEventData());
        binds.Clear();
        click.Invoke();
        trigger.OnPointerDown(new PointerEventData());

        Assert.Equal(new[] { "click", "down" }, calls);
        Assert.False(trigger.Handles(EventTriggerType.PointerDown));
    }

    /// <summary>Listens to a shared event from Awake until it is destroyed.</summary>
    private sealed class Listener : Behaviour
    {
        public static UiEvent Shared { get; set; } = new();

        public static List<string> Heard { get; } = new();

        protected override void Awake() => UntilDestroyed.Bind(Shared, () => Heard.Add(Name));

        /// <summary>
        /// The listener count is taken inside OnDestroy, where 1 proves the bind is still in place
        /// at that moment.
        /// </summary>
        protected override void OnDestroy() => Heard.Add(Name + " destroyed with " + Shared.ListenerCount);
    }

    public enum Ending
    {
        DestroyTheComponent,
        DestroyItsObject,
        DestroyItsParent,
    }

    [Theory]
    [InlineData(Ending.DestroyTheComponent)]
    [InlineData(Ending.DestroyItsObject)]
    [InlineData(Ending.DestroyItsParent)]
    public void ABehavioursBindsOutliveDisablingAndEndRightAfterItsOnDestroy(Ending ending)
    {
        Listener.Shared = new UiEvent();
        Listener.Heard.Clear();
        var parent = new GameObject("Parent");
        var go = new GameObject("L");
        go.Transform.SetParent(parent.Transform);
        var listener = go.AddComponent<Listener>();

        listener.Enabled = false;
        go.SetActive(false);
        // The component is disabled and its object inactive, yet this call must be heard; it gives
        // the first "L".
        Listener.Shared.Invoke();
        go.SetActive(true);
        listener.Enabled = true;
        EngineObject.Destroy(ending switch
        {
            Ending.DestroyTheComponent => listener,
            Ending.DestroyItsObject => go,
            _ => parent,
        });
        host.Step(0.016f);
        // Reaches nobody, so Heard gets no second "L" after the destroy entry.
        Listener.Shared.Invoke();

        Assert.Equal(new[] { "L", "L destroyed with 1" }, Listener.Heard);
        Assert.Equal(0, Listener.Shared.ListenerCount);
    }
}
