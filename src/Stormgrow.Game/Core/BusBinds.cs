/*
 * Registers typed handlers through Send.Listen and hands each listener's Cancel to the owner's
 * binds, with one overload per argument count.
 */
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Core;

/// <summary>Bus listeners kept with an owner's binds, so that clearing them stops the listening.</summary>
public static class BusBinds
{
    /// <summary>
    /// The BusListener is not returned, so the binds hold the caller's way to stop it; a repeated
    /// Cancel does nothing.
    /// </summary>
    public static void Listen(this Subscriptions binds, Message key, Action handler) =>
        binds.Add(Send.Listen(key, handler).Cancel);

    public static void Listen<T1>(this Subscriptions binds, Message<T1> key, Action<T1> handler) =>
        binds.Add(Send.Listen(key, handler).Cancel);

    public static void Listen<T1, T2>(this Subscriptions binds, Message<T1, T2> key, Action<T1, T2> handler) =>
        binds.Add(Send.Listen(key, handler).Cancel);

    /// <summary>
    /// Three arguments is the most offered, matching BusArguments.MaxArity.
    /// </summary>
    public static void Listen<T1, T2, T3>(this Subscriptions binds, Message<T1, T2, T3> key, Action<T1, T2, T3> handler) =>
        binds.Add(Send.Listen(key, handler).Cancel);
}
