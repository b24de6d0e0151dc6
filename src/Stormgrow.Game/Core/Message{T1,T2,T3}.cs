namespace Stormgrow.Game.Core;

/// <summary>A bus message with three arguments, in this order.</summary>
public sealed class Message<T1, T2, T3>(SendType kind)
{
    public SendType Kind { get; } = kind;
}
