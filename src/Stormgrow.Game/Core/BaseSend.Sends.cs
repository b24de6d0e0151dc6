/*
 * Sends a message by finding the kind's listeners, gathering the arguments and handing both to
 * Deliver, which runs the listeners before the send returns. A kind without listeners ends the
 * send before anything is rented or boxed.
 */
namespace Stormgrow.Game.Core;

public abstract partial class BaseSend<T, K>
{
    /// <summary>Delivers the caller's array as it is; a null array arrives as an empty list.</summary>
    public void BaseSendMsg(T kind, object[]? args)
    {
        // Not rented, so Deliver leaves the caller's array uncleared.
        if (HasListeners(kind, out var list)) Deliver(list, args ?? NoArgs, rented: false);
    }

    public void BaseSendMsg(T kind)
    {
        if (HasListeners(kind, out var list)) Deliver(list, NoArgs, rented: false);
    }

    public void BaseSendMsg<T1>(T kind, T1 a)
    {
        if (!HasListeners(kind, out var list)) return;
        // Uses depth before Deliver raises it: an outer send rents at 0, a listener's own send at
        // 1, so the inner one leaves the outer arguments intact.
        var args = arguments.Rent(depth, 1);
        args[0] = arguments.Box(a, depth, 0);
        Deliver(list, args, rented: true);
    }

    public void BaseSendMsg<T1, T2>(T kind, T1 a, T2 b)
    {
        if (!HasListeners(kind, out var list)) return;
        var args = arguments.Rent(depth, 2);
        args[0] = arguments.Box(a, depth, 0);
        args[1] = arguments.Box(b, depth, 1);
        Deliver(list, args, rented: true);
    }

    public void BaseSendMsg<T1, T2, T3>(T kind, T1 a, T2 b, T3 c)
    {
        if (!HasListeners(kind, out var list)) return;
        var args = arguments.Rent(depth, 3);
        args[0] = arguments.Box(a, depth, 0);
        args[1] = arguments.Box(b, depth, 1);
        args[2] = arguments.Box(c, depth, 2);
        Deliver(list, args, rented: true);
    }
}
