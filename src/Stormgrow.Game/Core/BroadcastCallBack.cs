namespace Stormgrow.Game.Core;

/// <summary>
/// A bus listener. It gets the message's argument list (possibly empty). Two listeners made from
/// the same receiver and method are equal, which is what unregistering relies on.
/// </summary>
/// <remarks>
/// The list and the boxes of its value arguments belong to the bus and are reused by later sends:
/// they are valid only until the listener returns. Copy out what is needed later (unbox it, or
/// <c>Send.Keep</c> for the object); never keep the list or capture it in a tween, routine or
/// deferred call.
/// </remarks>
public delegate void BroadcastCallBack(object[] args);
