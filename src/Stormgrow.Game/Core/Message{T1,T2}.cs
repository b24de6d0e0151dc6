namespace Stormgrow.Game.Core;

/// <summary>A bus message with two arguments, in this order.</summary>
public sealed class Message<T1, T2>(SendType kind)
{
    public SendType Kind { get; } = kind;
}
