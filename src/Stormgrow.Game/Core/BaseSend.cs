namespace Stormgrow.Game.Core;

/// <summary>
/// A synchronous event bus keyed by <typeparamref name="T"/>. Listeners run in registration order on
/// a snapshot, so changes made during a delivery apply from the next send of that kind. Listeners
/// are not guarded: a failing listener ends the delivery and the failure reaches the sender.
/// </summary>
public abstract class BaseSend<T, K> : Singleton<K>
    where T : struct, Enum
    where K : BaseSend<T, K>, new()
{
    private static readonly object[] NoArgs = [];

    /// <summary>Listeners per kind; a kind's list is made on its first registration and never removed.</summary>
    protected readonly Dictionary<T, List<BroadcastCallBack>> broadcastTable = new();

    // One snapshot buffer per nesting depth, reused by every send at that depth.
    private readonly List<BroadcastCallBack[]> snapshots = new();
    private int depth;

    public void BaseRegisterMsg(T kind, BroadcastCallBack callBack)
    {
        if (!broadcastTable.TryGetValue(kind, out var list))
        {
            list = new List<BroadcastCallBack>();
            broadcastTable[kind] = list;
        }
        if (!list.Contains(callBack)) list.Add(callBack);
    }

    public void BaseUnregisterMsg(T kind, BroadcastCallBack callBack)
    {
        if (broadcastTable.TryGetValue(kind, out var list)) list.Remove(callBack);
    }

    public void BaseSendMsg(T kind, object[]? args)
    {
        if (!broadcastTable.TryGetValue(kind, out var list)) return;
        int count = list.Count;
        if (count == 0) return;
        args ??= NoArgs;

        var snapshot = RentSnapshot(count);
        list.CopyTo(snapshot);
        depth++;
        try
        {
            for (int i = 0; i < count; i++) snapshot[i](args);
        }
        finally
        {
            depth--;
            Array.Clear(snapshot, 0, count);
        }
    }

    /// <summary>How many listeners the kind has now.</summary>
    public int BaseListenerCount(T kind) => broadcastTable.TryGetValue(kind, out var list) ? list.Count : 0;

    private BroadcastCallBack[] RentSnapshot(int count)
    {
        if (depth == snapshots.Count) snapshots.Add(new BroadcastCallBack[Math.Max(8, count)]);
        var buffer = snapshots[depth];
        if (buffer.Length < count)
        {
            buffer = new BroadcastCallBack[Math.Max(count, buffer.Length * 2)];
            snapshots[depth] = buffer;
        }
        return buffer;
    }
}
