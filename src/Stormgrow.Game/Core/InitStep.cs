namespace Stormgrow.Game.Core;

/// <summary>One step of the boot order: its number in the order, a name for logs and tests, and the call.</summary>
public sealed record InitStep(int Number, string Name, Action Run);
