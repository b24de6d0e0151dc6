namespace Stormgrow.Game.Core;

/// <summary>
/// A typed listener on the bus, made by <c>Send.Listen</c>. It reads its arguments out of the bus's
/// list with the types of its message key, so it neither casts by hand nor allocates per send.
/// </summary>
public sealed class BusListener
{
    private readonly Send bus;
    private readonly SendType kind;
    private readonly BroadcastCallBack unpack;

    internal BusListener(Send bus, SendType kind, Delegate handler, BroadcastCallBack unpack)
    {
        this.bus = bus;
        this.kind = kind;
        this.unpack = unpack;
        Handler = handler;
        Callback = Deliver;
    }

    /// <summary>The handler as given; the same handler on the same kind listens once.</summary>
    internal Delegate Handler { get; }

    /// <summary>What sits in the bus's list; made once, so that the listener can be found again.</summary>
    internal BroadcastCallBack Callback { get; }

    /// <summary>Stops listening; nothing happens when it already stopped.</summary>
    public void Cancel() => bus.BaseUnregisterMsg(kind, Callback);

    private void Deliver(object[] args) => unpack(args);
}
