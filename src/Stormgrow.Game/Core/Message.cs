namespace Stormgrow.Game.Core;

/// <summary>A bus message that carries nothing; see <see cref="Messages"/>.</summary>
public sealed class Message(SendType kind)
{
    public SendType Kind { get; } = kind;
}
