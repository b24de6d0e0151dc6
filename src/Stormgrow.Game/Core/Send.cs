namespace Stormgrow.Game.Core;

/// <summary>The game's event bus over <see cref="SendType"/>.</summary>
public sealed class Send : BaseSend<SendType, Send>
{
    public static void SendMsg(SendType kind, params object[] args) => Instance.BaseSendMsg(kind, args);

    public static void RegisterMsg(SendType kind, BroadcastCallBack callBack) => Instance.BaseRegisterMsg(kind, callBack);

    public static void UnregisterMsg(SendType kind, BroadcastCallBack callBack) => Instance.BaseUnregisterMsg(kind, callBack);

    public static int ListenerCount(SendType kind) => Instance.BaseListenerCount(kind);
}
