namespace Stormgrow.Game.Core;

/// <summary>
/// The game's event bus over <see cref="SendType"/>. Game code sends and listens through the typed
/// keys of <see cref="Messages"/> (<see cref="Msg(Message)"/>, <see cref="Listen(Message, Action)"/>);
/// the untyped forms below them remain for observers of any kind, such as test recorders (game code
/// may not use them: see BannedSymbols.txt). Sends of up
/// to three arguments reuse the bus's argument list and boxes (see <see cref="BaseSend{T, K}"/>); four
/// or more, or an array of the caller's, go through the array form.
/// </summary>
public sealed partial class Send : BaseSend<SendType, Send>
{
    public static void SendMsg(SendType kind) => Instance.BaseSendMsg(kind);

    public static void SendMsg<T1>(SendType kind, T1 a) => Instance.BaseSendMsg(kind, a);

    public static void SendMsg<T1, T2>(SendType kind, T1 a, T2 b) => Instance.BaseSendMsg(kind, a, b);

    public static void SendMsg<T1, T2, T3>(SendType kind, T1 a, T2 b, T3 c) => Instance.BaseSendMsg(kind, a, b, c);

    public static void SendMsg(SendType kind, params object[] args) => Instance.BaseSendMsg(kind, args);

    public static void RegisterMsg(SendType kind, BroadcastCallBack callBack) => Instance.BaseRegisterMsg(kind, callBack);

    public static void UnregisterMsg(SendType kind, BroadcastCallBack callBack) => Instance.BaseUnregisterMsg(kind, callBack);

    public static int ListenerCount(SendType kind) => Instance.BaseListenerCount(kind);
}
