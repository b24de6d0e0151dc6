namespace Stormgrow.Game.Core;

/// <summary>A bus message with one argument: its senders and listeners agree on the type.</summary>
public sealed class Message<T>(SendType kind)
{
    public SendType Kind { get; } = kind;
}
