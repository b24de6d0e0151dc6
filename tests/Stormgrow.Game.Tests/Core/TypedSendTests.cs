/*
 * Checks typed message keys on the static Send bus: payloads, listener order, nested sends,
 * duplicate registration, cancelling and allocation. Listeners append to a shared call list, so
 * one comparison covers both the values and the order in which they arrived. Typed and untyped
 * listeners of a kind share one sequence, and Subscriptions groups registrations so that they can
 * be ended together. Each case has its own host and an empty list.
 */
using System.Numerics;
using System.Reflection;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Core;

/// <summary>The typed keys over the bus: values, order among untyped listeners, listening once, binds.</summary>
public sealed class TypedSendTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly List<string> calls = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A named method, because two delegates made from it on the same instance compare equal; the
    /// test for listening once needs that.
    /// </summary>
    private void Fx(FxType type, Vector3 at, float scale) => calls.Add($"typed {type} {at} {scale}");

    [Fact]
    public void TypedListenersGetTheValuesInRegistrationOrderAmongUntypedOnes()
    {
        Send.Listen(Messages.FxPlay, (type, at, scale) => calls.Add($"first {type} {at} {scale}"));
        // The untyped listener is registered between two typed ones, so its place in the output
        // shows that the kinds are not called in separate groups. It receives the same values as
        // an argument array.
        Send.RegisterMsg(SendType.FxPlay, args => calls.Add("untyped " + string.Join(" ", args)));
        Send.Listen(Messages.FxPlay, Fx);
        Send.Listen(Messages.AddTime, (seconds, isStart) => calls.Add($"time {seconds} {isStart}"));
        Send.Listen(Messages.FinishTask, name => calls.Add("task " + (name ?? "null")));
        Send.Listen(Messages.GameOver, () => calls.Add("over"));

        Send.Msg(Messages.FxPlay, FxType.Kill, new Vector3(1f, 2f, 3f), 5.5f);
        Send.Msg(Messages.AddTime, 30f, true);
        // A null payload must reach the listener as a null value.
        Send.Msg(Messages.FinishTask, null!);
        Send.Msg(Messages.GameOver);

        Assert.Equal(new[]
        {
            "first Kill <1, 2, 3> 5.5",
            "untyped Kill <1, 2, 3> 5.5",
            "typed Kill <1, 2, 3> 5.5",
            "time 30 True",
            "task null",
            "over",
        }, calls);
    }

    [Fact]
    public void NestedTypedSendsKeepEachLevelsValues()
    {
        Send.Listen(Messages.AddPTS, points =>
        {
            calls.Add("in " + points);
            // The nested send happens before the outer handler reads its value again. If the
            // levels shared one argument slot, the last lines would all report 3 instead of 3, 2,
            // 1.
            if (points < 3) Send.Msg(Messages.AddPTS, points + 1);
            calls.Add("out " + points);
        });

        Send.Msg(Messages.AddPTS, 1);

        Assert.Equal(new[] { "in 1", "in 2", "in 3", "out 3", "out 2", "out 1" }, calls);
    }

    [Fact]
    public void AHandlerListensOnceToAKindUntilCancelled()
    {
        var first = Send.Listen(Messages.FxPlay, Fx);
        var again = Send.Listen(Messages.FxPlay, Fx);
        Assert.Same(first, again);
        Assert.Equal(1, Send.ListenerCount(SendType.FxPlay));

        first.Cancel();
        // Cancelling a second time must do no harm.
        first.Cancel();
        Send.Msg(Messages.FxPlay, FxType.Kill, Vector3.Zero, 1f);

        Assert.Empty(calls);
        Assert.Equal(0, Send.ListenerCount(SendType.FxPlay));
    }

    [Fact]
    public void ClearedBindsStopListeningAndCanListenAfresh()
    {
        var binds = new Subscriptions();
        binds.Listen(Messages.SetPause, paused => calls.Add("pause " + paused));
        binds.Listen(Messages.GameOver, () => calls.Add("over"));
        Send.Listen(Messages.GameOver, () => calls.Add("kept"));

        Send.Msg(Messages.SetPause, true);
        binds.Clear();
        Send.Msg(Messages.SetPause, false);
        Send.Msg(Messages.GameOver);
        // Clear ends this group's listeners but leaves the one registered directly on Send, hence
        // "kept" twice. The group stays usable, and its count covers the new registration alone.
        binds.Listen(Messages.GameOver, () => calls.Add("over again"));
        Send.Msg(Messages.GameOver);

        Assert.Equal(new[] { "pause True", "kept", "kept", "over again" }, calls);
        Assert.Equal(1, binds.Count);
    }

    [Fact]
    public void EveryKindHasOneKeyNamedAfterIt()
    {
        // The keys have different generic types, so Kind is read by reflection from each field's
        // own type.
        var keys = typeof(Messages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (f.Name, Kind: (SendType)f.FieldType.GetProperty(nameof(Message.Kind))!.GetValue(f.GetValue(null))!))
            .ToList();

        Assert.All(keys, k => Assert.Equal(k.Name, k.Kind.ToString()));
        // This compares sequences, so a new SendType needs a key in Messages, at the place
        // matching its enum value.
        Assert.Equal(Enum.GetValues<SendType>(), keys.Select(k => k.Kind));
    }

    [Fact]
    public void TypedSendsToTypedListenersAllocateNothing()
    {
        float sum = 0f;
        Send.Listen(Messages.FxPlay, (_, at, scale) => sum += at.X + scale);
        Send.Listen(Messages.FlyText, (amount, _, _) =>
        {
            sum += amount;
            Send.Msg(Messages.SetPause, amount > 0);
        });
        Send.Listen(Messages.SetPause, paused => sum += paused ? 1f : 0f);
        Send.Listen(Messages.GameOver, () => sum++);
        void SendAll(int i)
        {
            Send.Msg(Messages.FxPlay, FxType.Explode, new Vector3(i, 0f, 0f), 1f);
            Send.Msg(Messages.FlyText, i, Vector3.One, 8f);
            Send.Msg(Messages.GameOver);
        }
        // The warm-up lets one-time allocations happen before measuring. The counter covers this
        // thread only, so work on other threads does not disturb it.
        for (int i = 0; i < 100; i++) SendAll(i);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) SendAll(i);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the listeners did run, since a bus that delivered nothing would also allocate
        // nothing.
        Assert.True(sum > 0f);
    }
}
