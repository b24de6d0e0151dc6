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

    // The game's own generator, time seeded; GetRandomFloat draws from it.
    private static Random _random = new();

    // The shared source for Range and ShuffleList.
    private static Random shared = new();

    private static float? scaleY;

    static ToolMgr() => EngineHost.RegisterReset(static () =>
    {
        _random = new Random();
        shared = new Random();
        scaleY = null;
    });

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

    /// <summary>
    /// Seeds the shared and own generators, and those of the rivals and the chest gifts, so a run
    /// can be repeated. A new host draws fresh seeds, so call it after the host is made.
    /// </summary>
    public static void Seed(int seed)
    {
        shared = new Random(seed);
        _random = new Random(seed ^ 0x5f3759df);
        Enemies.EnemyMgr.Seed(seed ^ 0x2545f491);
        Screens.Chest.GiftOpenWindow.random = new Random(seed ^ 0x1b873593);
    }

    /// <summary>An integer with min ≤ result &lt; max; min when max is not above it.</summary>
    public int Range(int min, int max) => max <= min ? min : shared.Next(min, max);

    /// <summary>A float from the lower of a and b (inclusive) to the higher (exclusive).</summary>
    public static float GetRandomFloat(float a, float b)
    {
        float low = Math.Min(a, b), high = Math.Max(a, b);
        if (high <= low) return low;
        float value = low + (float)_random.NextDouble() * (high - low);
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
