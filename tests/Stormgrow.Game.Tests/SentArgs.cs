using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests;

/// <summary>
/// Copies of bus arguments for recorders: the bus reuses its argument list and the boxes of value
/// arguments once a delivery ends, so anything kept for a later assertion is copied first.
/// </summary>
public static class SentArgs
{
    public static object[] Copy(object[] args)
    {
        var copy = new object[args.Length];
        for (int i = 0; i < args.Length; i++) copy[i] = Send.Keep(args[i])!;
        return copy;
    }

    /// <summary>A copy of the first argument, or null when there is none.</summary>
    public static object? First(object[] args) => args.Length > 0 ? Send.Keep(args[0]) : null;
}
