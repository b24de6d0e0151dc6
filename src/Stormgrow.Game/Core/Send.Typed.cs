namespace Stormgrow.Game.Core;

// The typed sends and listens: each takes the message's key, whose type fixes the arguments.
public sealed partial class Send
{
    public static void Msg(Message key) => Instance.BaseSendMsg(key.Kind);

    public static void Msg<T1>(Message<T1> key, T1 a) => Instance.BaseSendMsg(key.Kind, a);

    public static void Msg<T1, T2>(Message<T1, T2> key, T1 a, T2 b) => Instance.BaseSendMsg(key.Kind, a, b);

    public static void Msg<T1, T2, T3>(Message<T1, T2, T3> key, T1 a, T2 b, T3 c) => Instance.BaseSendMsg(key.Kind, a, b, c);

    /// <summary>
    /// Listens to a message until <see cref="BusListener.Cancel"/>, after the listeners that came
    /// before. The same handler on the same message listens once (the listener it already has is returned).
    /// </summary>
    public static BusListener Listen(Message key, Action handler) =>
        Instance.Add(key.Kind, handler, _ => handler());

    public static BusListener Listen<T1>(Message<T1> key, Action<T1> handler) =>
        Instance.Add(key.Kind, handler, args => handler((T1)args[0]));

    public static BusListener Listen<T1, T2>(Message<T1, T2> key, Action<T1, T2> handler) =>
        Instance.Add(key.Kind, handler, args => handler((T1)args[0], (T2)args[1]));

    public static BusListener Listen<T1, T2, T3>(Message<T1, T2, T3> key, Action<T1, T2, T3> handler) =>
        Instance.Add(key.Kind, handler, args => handler((T1)args[0], (T2)args[1], (T3)args[2]));

    private BusListener Add(SendType kind, Delegate handler, BroadcastCallBack unpack)
    {
        if (broadcastTable.TryGetValue(kind, out var list))
        {
            foreach (var callBack in list)
                if (callBack.Target is BusListener known && known.Handler.Equals(handler)) return known;
        }
        var listener = new BusListener(this, kind, handler, unpack);
        BaseRegisterMsg(kind, listener.Callback);
        return listener;
    }
}
