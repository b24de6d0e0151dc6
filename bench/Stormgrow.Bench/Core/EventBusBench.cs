/*
 * Measures what one message send costs when five listeners receive it, through the SendType calls
 * and through the typed Messages keys. Setup registers every listener for all four message kinds,
 * and each benchmark then sends one kind in a loop. The handlers add to one shared counter, which
 * runs on across calls and is returned so that the work has a used result.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Bench.Core;

/// <summary>One million sends of one kind to five listeners; figures are per send.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class EventBusBench
{
    /// <summary>
    /// Also given as OperationsPerInvoke, which divides the measured time and memory down to one
    /// send; loop count and attribute must stay equal.
    /// </summary>
    private const int Sends = 1_000_000;

    private EngineHost host = null!;
    private object[] payload = null!;
    private int received;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        for (int i = 0; i < 5; i++)
        {
            var listener = new Listener(this);
            Send.RegisterMsg(SendType.GoldChange, listener.Handle);
            Send.RegisterMsg(SendType.AddPTS, listener.Handle);
            Send.RegisterMsg(SendType.FlyText, listener.Handle);
            Send.Listen(Messages.FxPlay, listener.Fx);
        }
        // The int is boxed and the array made once here, so the loop that sends it creates
        // neither.
        payload = [15];
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark(OperationsPerInvoke = Sends)]
    public int SendWithoutArguments()
    {
        for (int i = 0; i < Sends; i++) Send.SendMsg(SendType.GoldChange);
        return received;
    }

    [Benchmark(OperationsPerInvoke = Sends)]
    public int SendWithReusedArguments()
    {
        for (int i = 0; i < Sends; i++) Send.SendMsg(SendType.AddPTS, payload);
        return received;
    }

    /// <summary>What an eaten piece sends: value arguments in place of a caller's array.</summary>
    [Benchmark(OperationsPerInvoke = Sends)]
    public int SendWithValueArguments()
    {
        var at = new Vector3(1f, 2f, 3f);
        // Handle takes an object array, so the int, the vector and the float have to reach it as
        // objects.
        for (int i = 0; i < Sends; i++) Send.SendMsg(SendType.FlyText, i, at, 1f);
        return received;
    }

    /// <summary>The same through the typed key to typed listeners, as the game sends and listens.</summary>
    [Benchmark(OperationsPerInvoke = Sends)]
    public int SendTypedValues()
    {
        var at = new Vector3(1f, 2f, 3f);
        for (int i = 0; i < Sends; i++) Send.Msg(Messages.FxPlay, FxType.Kill, at, i);
        return received;
    }

    private sealed class Listener(EventBusBench owner)
    {
        /// <summary>
        /// The extra 1 makes a call with an empty array count too; an array of one adds 2 per
        /// listener, so 10 per send over five listeners.
        /// </summary>
        public void Handle(object[] args) => owner.received += args.Length + 1;

        public void Fx(FxType type, Vector3 at, float scale) => owner.received += (int)type + 1;
    }
}
