namespace Stormgrow.Game.Tests.Screens;

/// <summary>A generator whose every bounded draw is the same offset from the lower bound (kept in range).</summary>
internal sealed class FixedRandom(int offset) : Random
{
    public override int Next(int minValue, int maxValue) => Math.Min(minValue + offset, maxValue - 1);

    public override int Next(int maxValue) => Next(0, maxValue);
}
