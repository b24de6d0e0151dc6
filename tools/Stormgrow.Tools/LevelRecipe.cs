namespace Stormgrow.Tools;

/// <summary>
/// What one level holds, by difficulty d in 0..1 (level 1 → 0, level 60 → 1): counts grow with d
/// and the mix moves from fruit and street furniture toward vehicles and towers.
/// </summary>
public sealed record LevelRecipe(int Seed, float Difficulty, bool Coins, int CoinTier)
{
    /// <summary>Small objects on pavements and plazas.</summary>
    public int SmallCount => Coins ? 0 : (int)(170 + 230 * Difficulty);

    /// <summary>Mid-size objects on the plazas: trees, kiosks, fountains.</summary>
    public int PlazaCount => Coins ? 0 : (int)(10 + 14 * Difficulty);

    /// <summary>Vehicles on the streets that run along x.</summary>
    public int VehicleCount => Coins ? 0 : (int)(6 + 12 * Difficulty);

    /// <summary>Share of building lots that get a building.</summary>
    public float LotShare => Coins ? 0f : 0.45f + 0.55f * Difficulty;

    /// <summary>Coins of a coin level.</summary>
    public int CoinCount => Coins ? 260 + 40 * CoinTier : (int)(6 + 10 * Difficulty);

    public static LevelRecipe ForLevel(int level) =>
        new(1000 + level, Math.Clamp((level - 1) / 59f, 0f, 1f), false, 0);

    /// <summary>A fallback file stands for the levels past 60: late-game mixes in a 20-step cycle.</summary>
    public static LevelRecipe ForFallback(int fileNumber) =>
        new(5000 + fileNumber, (40 + fileNumber % 20) / 59f, false, 0);

    public static LevelRecipe ForCoins(int tier) => new(9000 + tier, 0f, true, tier);
}
