/*
 * Checks the order and reach of deliveries on the Send bus. Receivers append their id and
 * arguments to one shared list, so the order of its entries is the order of delivery. A receiver's
 * During hook then registers, unregisters, sends or throws while a delivery is running. The rule
 * behind the expected lists is that a send reaches the listeners registered when it began, and
 * that a nested send finishes before the outer one goes on. The last tests fix the numbers of the
 * message kinds.
 */
using Stormgrow.Engine;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class SendTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    /// <summary>A receiver with a named handler, like a manager or a window.</summary>
    private sealed class Receiver(string id, List<string> calls)
    {
        /// <summary>
        /// Set after construction, because a hook may need the receiver's own listener, for
        /// instance to unregister it.
        /// </summary>
        public Action<object[]>? During { get; set; }

        public void Handle(object[] args)
        {
            // The entry is added before the hook runs, so it comes ahead of anything the hook
            // sends and is there even if the hook throws.
            calls.Add(args.Length == 0 ? id : $"{id}:{string.Join(",", args)}");
            During?.Invoke(args);
        }

        /// <summary>
        /// Each read creates a new delegate. Delegates with the same target and method are equal,
        /// so a later read can still unregister an earlier one.
        /// </summary>
        public BroadcastCallBack Listener => Handle;
    }

    private Receiver Make(string id) => new(id, calls);

    [Fact]
    public void DeliversInRegistrationOrderWithTheSameArguments()
    {
        object[]? seenByA = null, seenByB = null;
        var a = Make("a");
        var b = Make("b");
        a.During = x => seenByA = x;
        b.During = x => seenByB = x;
        // b is registered before a, so the expected order can only come from registration and not
        // from the names.
        Send.RegisterMsg(SendType.AddTime, b.Listener);
        Send.RegisterMsg(SendType.AddTime, a.Listener);

        Send.SendMsg(SendType.AddTime, 30f, true);

        Assert.Equal(new[] { "b:30,True", "a:30,True" }, calls);
        // Both listeners get the very same array, so a change made by one would be visible to the
        // next.
        Assert.Same(seenByA, seenByB);
    }

    [Fact]
    public void SendingAKindNobodyListensToDoesNothing()
    {
        Send.SendMsg(SendType.SignChane);
        // Removing a listener that was never registered is accepted and leaves the count at zero.
        Send.UnregisterMsg(SendType.SignChane, Make("x").Listener);
        Assert.Equal(0, Send.ListenerCount(SendType.SignChane));
    }

    [Fact]
    public void SameReceiverAndHandlerRegisterOnceAndUnregisterWithAFreshListener()
    {
        var a = Make("a");
        Send.RegisterMsg(SendType.GoldChange, a.Handle);
        // A second delegate for the same receiver and method counts as a duplicate and is ignored,
        // so the send below calls a once.
        Send.RegisterMsg(SendType.GoldChange, a.Handle);
        Send.SendMsg(SendType.GoldChange);
        Assert.Equal(new[] { "a" }, calls);

        Send.UnregisterMsg(SendType.GoldChange, new BroadcastCallBack(a.Handle));
        Send.SendMsg(SendType.GoldChange);
        Assert.Equal(new[] { "a" }, calls);
        Assert.Equal(0, Send.ListenerCount(SendType.GoldChange));
    }

    [Fact]
    public void ListenerThatUnregistersItselfRunsThisTimeOnly()
    {
        var a = Make("a");
        var b = Make("b");
        // Removal during a delivery must not make the bus skip the next listener: b still runs in
        // the first send.
        a.During = _ => Send.UnregisterMsg(SendType.LevelUp, a.Listener);
        Send.RegisterMsg(SendType.LevelUp, a.Listener);
        Send.RegisterMsg(SendType.LevelUp, b.Listener);

        Send.SendMsg(SendType.LevelUp);
        Send.SendMsg(SendType.LevelUp);

        Assert.Equal(new[] { "a", "b", "b" }, calls);
    }

    [Fact]
    public void ListenerRemovedByAnEarlierOneStillRunsInTheCurrentDelivery()
    {
        // A window closed from inside a handler of the same kind.
        var closer = Make("closer");
        var window = Make("window");
        // The window is still ahead in the running delivery when it is removed, so it is called
        // once more. A handler therefore has to cope with a call that arrives after it was
        // unregistered.
        closer.During = _ => Send.UnregisterMsg(SendType.GameOver, window.Listener);
        Send.RegisterMsg(SendType.GameOver, closer.Listener);
        Send.RegisterMsg(SendType.GameOver, window.Listener);

        Send.SendMsg(SendType.GameOver);
        Send.SendMsg(SendType.GameOver);

        Assert.Equal(new[] { "closer", "window", "closer" }, calls);
    }

    [Fact]
    public void ListenerAddedDuringDeliveryWaitsForTheNextSend()
    {
        var a = Make("a");
        var late = Make("late");
        // The hook runs again in the second send, but late is already registered by then, so it is
        // not added twice.
        a.During = _ => Send.RegisterMsg(SendType.SetTask, late.Listener);
        Send.RegisterMsg(SendType.SetTask, a.Listener);

        Send.SendMsg(SendType.SetTask);
        Assert.Equal(new[] { "a" }, calls);
        Send.SendMsg(SendType.SetTask);
        Assert.Equal(new[] { "a", "a", "late" }, calls);
    }

    [Fact]
    public void NestedSendsAreDeliveredCompletelyInsideTheOuterOne()
    {
        // Like GameRestart: the player's handler sends CameraRestart before the enemies' handler runs.
        var player = Make("player");
        var camera = Make("camera");
        var enemies = Make("enemies");
        // The camera's entry has to fall between the player and the enemies, because the nested
        // send returns only after its listeners have run.
        player.During = _ => Send.SendMsg(SendType.CameraRestart);
        Send.RegisterMsg(SendType.GameRestart, player.Listener);
        Send.RegisterMsg(SendType.CameraRestart, camera.Listener);
        Send.RegisterMsg(SendType.GameRestart, enemies.Listener);

        Send.SendMsg(SendType.GameRestart);

        Assert.Equal(new[] { "player", "camera", "enemies" }, calls);
    }

    [Fact]
    public void NestedSendOfTheSameKindDoesNotDisturbTheOuterSnapshot()
    {
        var a = Make("a");
        var b = Make("b");
        var extra = new[] { Make("x"), Make("y"), Make("z") };
        int depth = 0;
        a.During = args =>
        {
            // Only the outer send, with argument 1, goes further; without this guard the nested
            // send would call itself without end.
            if ((int)args[0] != 1) return;
            depth++;
            // Grows the listener list from two to five while the outer delivery is still going
            // through it.
            foreach (var e in extra) Send.RegisterMsg(SendType.AddPTS, e.Listener);
            Send.SendMsg(SendType.AddPTS, 2);
        };
        Send.RegisterMsg(SendType.AddPTS, a.Listener);
        Send.RegisterMsg(SendType.AddPTS, b.Listener);

        Send.SendMsg(SendType.AddPTS, 1);

        Assert.Equal(1, depth);
        // The outer send covers a and b only. The inner one starts after the registrations and
        // covers all five, and then the outer delivery goes on with b:1 and does not call x, y or
        // z.
        Assert.Equal(new[] { "a:1", "a:2", "b:2", "x:2", "y:2", "z:2", "b:1" }, calls);
    }

    [Fact]
    public void FailingListenerEndsTheDeliveryAndReachesTheSender()
    {
        var a = Make("a");
        var b = Make("b");
        a.During = _ => throw new InvalidOperationException("boom");
        Send.RegisterMsg(SendType.UseProp, a.Listener);
        Send.RegisterMsg(SendType.UseProp, b.Listener);

        Assert.Throws<InvalidOperationException>(() => Send.SendMsg(SendType.UseProp, 1));
        // b is not reached, because the exception stops the delivery at a.
        Assert.Equal(new[] { "a:1" }, calls);

        // The bus is whole afterwards.
        a.During = null;
        Send.SendMsg(SendType.UseProp, 2);
        Assert.Equal(new[] { "a:1", "a:2", "b:2" }, calls);
    }

    [Fact]
    public void ListenersAreForgottenWithANewHost()
    {
        Send.RegisterMsg(SendType.GoldChange, Make("a").Listener);
        // The listener was registered under the first host, so a send made once the second host
        // exists finds nobody.
        using var next = new EngineHost();
        Send.SendMsg(SendType.GoldChange);
        Assert.Empty(calls);
    }

    /// <summary>
    /// The numbers are written out, so inserting or moving a kind without keeping the old values
    /// fails here.
    /// </summary>
    [Theory]
    [InlineData(SendType.TimeUpdate, 1)]
    [InlineData(SendType.LoadingProgress, 2)]
    [InlineData(SendType.LevelUp, 20)]
    [InlineData(SendType.GameStart, 21)]
    [InlineData(SendType.GameRestart, 42)]
    [InlineData(SendType.CameraRestart, 50)]
    [InlineData(SendType.SetItemPtsMul, 72)]
    public void KindsKeepTheirNumbers(SendType kind, int value) => Assert.Equal(value, (int)kind);

    [Fact]
    public void ThereAreSeventyTwoKindsNumberedFromOne()
    {
        // GetValues returns the values in numeric order, so the order of declaration does not
        // matter, but a gap or a number used twice fails the comparison.
        var values = Enum.GetValues<SendType>().Select(v => (int)v).ToArray();
        Assert.Equal(Enumerable.Range(1, 72), values);
    }
}
