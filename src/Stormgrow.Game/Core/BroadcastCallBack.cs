namespace Stormgrow.Game.Core;

/// <summary>
/// A bus listener. It gets the message's argument list (possibly empty). Two listeners made from
/// the same receiver and method are equal, which is what unregistering relies on.
/// </summary>
public delegate void BroadcastCallBack(object[] args);
