using System.Numerics;
using Stormgrow.Engine;

namespace Stormgrow.Game.Core;

/// <summary>
/// Small shared routines: random draws, delayed calls and counting texts, number and time
/// formatting, colours from hex text, scene-graph queries and screen-to-UI mapping.
/// </summary>
public sealed partial class ToolMgr : Singleton<ToolMgr>
{
    /// <summary>The reference UI size.</summary>
    public static readonly Vector2 windowScale = new(750f, 1334f);

    private static float? scaleY;

    static ToolMgr() => EngineHost.RegisterReset(static () => scaleY = null);

    /// <summary>750 ÷ screen width × screen height, taken the first time it is needed.</summary>
    public static float curWindowScaleY
    {
        get
        {
            if (scaleY is { } known) return known;
            var screen = EngineHost.Current.Screen;
            scaleY = 750f / screen.Width * screen.Height;
            return scaleY.Value;
        }
    }

    /// <summary>An integer with min ≤ result &lt; max; min when max is not above it.</summary>
    public int Range(int min, int max) => max <= min ? min : GameRandom.Instance.Draws.Next(min, max);

    /// <summary>A float from the lower of a and b (inclusive) to the higher (exclusive).</summary>
    public static float GetRandomFloat(float a, float b)
    {
        float low = Math.Min(a, b), high = Math.Max(a, b);
        if (high <= low) return low;
        float value = low + (float)GameRandom.Instance.Floats.NextDouble() * (high - low);
        // Rounding of the product can land on the upper end.
        return value < high ? value : MathF.BitDecrement(high);
    }

    /// <summary>A shuffled copy (Fisher–Yates from the back); the argument is left as it was.</summary>
    public List<T> ShuffleList<T>(IReadOnlyList<T> list)
    {
        var copy = new List<T>(list);
        for (int i = copy.Count; i >= 2; i--)
        {
            int j = Range(0, i);
            (copy[j], copy[i - 1]) = (copy[i - 1], copy[j]);
        }
        return copy;
    }
}
