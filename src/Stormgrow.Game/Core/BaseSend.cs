namespace Stormgrow.Game.Core;

/// <summary>
/// A synchronous event bus keyed by <typeparamref name="T"/>. Listeners run in registration order on
/// a snapshot, so changes made during a delivery apply from the next send of that kind. Listeners
/// are not guarded: a failing listener ends the delivery and the failure reaches the sender.
/// </summary>
/// <remarks>
/// Sends of up to three arguments allocate nothing: the argument list and the boxes of value
/// arguments are the bus's own, reused by the next send at the same nesting depth. They are valid
/// only while the delivery runs; the list is cleared when it ends. A listener that keeps an argument
/// for later copies it out first (the unboxed value, or <see cref="Keep"/> for the object) and never
/// keeps the list itself. An array the caller passes is delivered as it is.
/// </remarks>
public abstract partial class BaseSend<T, K> : Singleton<K>
    where T : struct, Enum
    where K : BaseSend<T, K>, new()
{
    private static readonly object[] NoArgs = [];

    /// <summary>Listeners per kind; a kind's list is made on its first registration and never removed.</summary>
    protected readonly Dictionary<T, List<BroadcastCallBack>> broadcastTable = new();

    // One snapshot buffer per nesting depth, reused by every send at that depth.
    private readonly List<BroadcastCallBack[]> snapshots = new();
    private readonly BusArguments arguments = new();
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

    /// <summary>
    /// An argument that may be kept after the delivery: a fresh box for a value, the reference itself
    /// otherwise.
    /// </summary>
    public static object? Keep(object? arg) => BusArguments.Copy(arg);

    /// <summary>How many listeners the kind has now.</summary>
    public int BaseListenerCount(T kind) => broadcastTable.TryGetValue(kind, out var list) ? list.Count : 0;

    private bool HasListeners(T kind, out List<BroadcastCallBack> list) =>
        broadcastTable.TryGetValue(kind, out list!) && list.Count > 0;

    private void Deliver(List<BroadcastCallBack> list, object[] args, bool rented)
    {
        int count = list.Count;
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
            // The list goes back to the bus; clearing it drops its references and makes a listener
            // that kept it fail at once instead of reading a later send's values.
            if (rented) Array.Clear(args);
        }
    }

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
