/*
 * Sends messages over the static Send bus, both from the top level and from inside listeners, and
 * records what each listener finds in its argument array. The bus reuses its own short lists and
 * clears them after delivery, so the tests check that nested sends, failures and overwritten slots
 * do not leak from one send into another. An array supplied by the caller is passed through
 * untouched instead. Listeners belong to the current host, so the new host of each test starts
 * with none.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Core;

/// <summary>The bus's own argument lists and boxes: what a listener may rely on during and after a delivery.</summary>
public sealed class SendArgumentTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Turns the arguments into text at once, so a recorded entry stays correct after the list has
    /// been cleared or reused.
    /// </summary>
    private static string Show(object[] args) => string.Join(",", args.Select(a => a?.ToString() ?? "null"));

    [Fact]
    public void NestedSendsKeepEachLevelsArguments()
    {
        // The same kind and the same argument types one level down, and another kind two levels down.
        var seen = new List<string>();
        // Each level records its arguments before and after the send it nests. If the inner send
        // wrote into the outer level's list, the "out" line would differ from its "in" line.
        Send.RegisterMsg(SendType.FlyText, args =>
        {
            seen.Add("in " + Show(args));
            int depth = (int)args[0];
            if (depth == 1) Send.SendMsg(SendType.FlyText, 2, new Vector3(2f), 20f);
            else if (depth == 2) Send.SendMsg(SendType.AddPTS, 3);
            seen.Add("out " + Show(args));
        });
        Send.RegisterMsg(SendType.AddPTS, args => seen.Add("pts " + Show(args)));

        Send.SendMsg(SendType.FlyText, 1, new Vector3(1f), 10f);

        Assert.Equal(new[]
        {
            "in 1,<1, 1, 1>,10",
            "in 2,<2, 2, 2>,20",
            "pts 3",
            "out 2,<2, 2, 2>,20",
            "out 1,<1, 1, 1>,10",
        }, seen);
    }

    [Fact]
    public void AListenerAfterTheOneThatSentStillGetsTheOuterArguments()
    {
        var seen = new List<int>();
        Send.RegisterMsg(SendType.AddPTS, args =>
        {
            if ((int)args[0] == 1) Send.SendMsg(SendType.AddPTS, 2);
        });
        // Registered after the listener that nests a send. The inner 2 is delivered to both
        // listeners before the outer delivery gets here, so 2 is recorded first, and the outer
        // argument must still read 1.
        Send.RegisterMsg(SendType.AddPTS, args => seen.Add((int)args[0]));

        Send.SendMsg(SendType.AddPTS, 1);

        Assert.Equal(new[] { 2, 1 }, seen);
    }

    [Fact]
    public void TheListIsClearedWhenTheDeliveryEndsAndOnlyACopiedValueSurvives()
    {
        object[]? keptList = null;
        object? keptBox = null;
        var copies = new List<object?>();
        Send.RegisterMsg(SendType.UseProp, args =>
        {
            keptList = args;
            keptBox = args[0];
            copies.Add(Send.Keep(args[0]));
        });

        Send.SendMsg(SendType.UseProp, PropType.Freeze);
        // The kept array is the bus's own list, and its slot is emptied once the delivery is over.
        // A listener that needs a value later has to copy it with Keep.
        Assert.Null(keptList![0]);
        Send.SendMsg(SendType.UseProp, PropType.Magnet);

        Assert.Equal(new object?[] { PropType.Freeze, PropType.Magnet }, copies);
        // keptBox now holds the box of the second delivery. Had Keep handed on a box that the bus
        // reuses, the first copy would be this same object and would read Magnet.
        Assert.NotSame(keptBox, copies[0]);
    }

    public static TheoryData<object?> Arguments => new()
    {
        7,
        2.5f,
        true,
        PropType.Compass,
        new Vector3(1f, 2f, 3f),
        "text",
        null,
    };

    [Theory]
    [MemberData(nameof(Arguments))]
    public void KeepCopiesValuesAndHandsReferencesOn(object? arg)
    {
        var copy = Send.Keep(arg);
        Assert.Equal(arg, copy);
        // A value type has to come back in a new box. Null fails the pattern and takes the other
        // branch, together with the string, where the same reference is expected.
        if (arg is { } a && a.GetType().IsValueType) Assert.NotSame(arg, copy);
        else Assert.Same(arg, copy);
    }

    [Fact]
    public void FourOrMoreArgumentsArriveInTheCallersArrayAndDoNotDisturbTheOuterList()
    {
        var seen = new List<string>();
        Send.RegisterMsg(SendType.AddTime, args =>
        {
            // Five arguments are sent while a list of two is in use; the outer list is shown
            // afterwards and must still hold 30 and True.
            Send.SendMsg(SendType.FxPlay, 1, 2, 3, 4, 5);
            seen.Add("time " + Show(args));
        });
        Send.RegisterMsg(SendType.FxPlay, args => seen.Add($"fx {args.Length}: " + Show(args)));
        object[] mine = ["a", 1, 2f, false];
        object[]? received = null;
        Send.RegisterMsg(SendType.SetTask, args => received = args);

        Send.SendMsg(SendType.AddTime, 30f, true);
        // The array is taken as the argument list itself and is not wrapped as a single argument.
        Send.SendMsg(SendType.SetTask, mine);

        Assert.Equal(new[] { "fx 5: 1,2,3,4,5", "time 30,True" }, seen);
        Assert.Same(mine, received);
        // Checked after the delivery: the caller's array keeps its contents, unlike the bus's own
        // lists.
        Assert.Equal(new object[] { "a", 1, 2f, false }, mine);
    }

    [Fact]
    public void NullArgumentsAndANullArrayArriveAsBefore()
    {
        var seen = new List<string>();
        Send.RegisterMsg(SendType.FinishTask, args => seen.Add($"{args.Length}: " + Show(args)));
        string? none = null;
        int? noLevel = null;

        Send.SendMsg(SendType.FinishTask, none);
        // A null array arrives as an empty list, whereas the null string above arrives as one
        // argument that is null.
        Send.SendMsg(SendType.FinishTask, (object[])null!);
        Send.SendMsg(SendType.FinishTask, "task", none);
        // An empty nullable arrives as null, and one with a value as the plain integer.
        Send.SendMsg(SendType.FinishTask, noLevel, (int?)4);

        Assert.Equal(new[] { "1: null", "0: ", "2: task,null", "2: null,4" }, seen);
    }

    [Fact]
    public void ANullableArrivesAsItsValueSoThatAPlainCastWorks()
    {
        int got = 0;
        // Unboxing with a plain int cast needs a boxed int. Adding up both sends, 5 + 6 = 11, also
        // shows that the second does not deliver the first value again.
        Send.RegisterMsg(SendType.AddPTS, args => got += (int)args[0]);
        Send.SendMsg(SendType.AddPTS, (int?)5);
        Send.SendMsg(SendType.AddPTS, (int?)6);
        Assert.Equal(11, got);
    }

    [Fact]
    public void AListenerThatOverwritesItsListDoesNotChangeTheNextSend()
    {
        var seen = new List<int>();
        Send.RegisterMsg(SendType.AddPTS, args =>
        {
            seen.Add((int)args[0]);
            // Puts a string where the next send has to place an integer; if it stayed there, the
            // cast in the second delivery would throw.
            args[0] = "scribbled";
        });
        Send.SendMsg(SendType.AddPTS, 1);
        Send.SendMsg(SendType.AddPTS, 2);
        Assert.Equal(new[] { 1, 2 }, seen);
    }

    [Fact]
    public void AFailureInsideANestedSendRestoresTheDepth()
    {
        var lists = new List<object[]>();
        var outer = new List<string>();
        Send.RegisterMsg(SendType.AddPTS, args =>
        {
            if ((int)args[0] == 99) throw new InvalidOperationException("boom");
        });
        Send.RegisterMsg(SendType.EnemyAddExp, args =>
        {
            try
            {
                Send.SendMsg(SendType.AddPTS, 99);
            }
            catch (InvalidOperationException)
            {
                // Runs after the inner send has thrown, and the outer list must still show 7.
                outer.Add("caught with " + Show(args));
            }
        });
        // Stores the array itself and not its contents, so the two top-level sends can be compared
        // by reference at the end.
        Send.RegisterMsg(SendType.GoldChange, lists.Add);

        Send.SendMsg(SendType.GoldChange, 1);
        Send.SendMsg(SendType.EnemyAddExp, 7);
        // The second failure leaves the bus from the top level, after the one caught inside a
        // listener, so both ways out are covered before the last send.
        Assert.Throws<InvalidOperationException>(() => Send.SendMsg(SendType.AddPTS, 99));
        Send.SendMsg(SendType.GoldChange, 2);

        Assert.Equal(new[] { "caught with 7" }, outer);
        // A top-level send still uses the top level's list: nothing was left one level down.
        Assert.Same(lists[0], lists[1]);
    }
}
