/*
 * Generates a level by trial placement: pick a template by weight, draw a position, and keep it if
 * the ground suits and its circle fits among those already placed. Buildings are the exception, as
 * they take fixed lots. Generate makes a private Run for the recipe, calls its placing methods in
 * turn and returns the resulting LevelData. The methods of a Run share one random source, the
 * placed circles and the groups of positions, so each step limits the next. The generator itself
 * keeps only the radii and can serve many recipes.
 */
using System.Globalization;
using System.Numerics;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.World;

namespace Stormgrow.Tools;

/// <summary>
/// Builds level records on the shared street plan: buildings on the lots, vehicles in the lanes of
/// the streets along x, mid-size objects on the plazas and small ones on pavements and plazas.
/// Every draw comes from the recipe's seed, so the same recipe always gives the same file.
/// </summary>
public sealed class LevelGenerator
{
    /// <summary>Nothing stands this close to the origin, where the player starts.</summary>
    public const float StartClearance = 4f;

    /// <summary>
    /// Tries for one object before it is dropped. The counts in a recipe are therefore upper
    /// limits, and a crowded map still finishes.
    /// </summary>
    private const int Attempts = 60;

    private readonly Dictionary<string, float> radius;

    /// <param name="diameters">Footprint of every template (see <see cref="ItemFootprints"/>).</param>
    public LevelGenerator(IReadOnlyDictionary<string, float> diameters)
    {
        radius = new Dictionary<string, float>(StringComparer.Ordinal);
        // Half the diameter, but at least 0.3: an item 0.4 wide gets 0.3, one 5 wide gets 2.5.
        foreach (var (name, d) in diameters) radius[name] = MathF.Max(0.3f, d * 0.5f);
    }

    public LevelData Generate(LevelRecipe recipe)
    {
        var run = new Run(this, recipe);
        if (recipe.Coins)
        {
            run.PlaceCoins(recipe.CoinCount, onStreets: true);
        }
        else
        {
            // Buildings go first because they claim their lots without testing for a fit; the
            // later steps then keep clear of them. The order also fixes the sequence of draws, so
            // changing it changes the levels made from existing seeds.
            run.PlaceBuildings();
            run.PlaceVehicles();
            run.PlacePlazaObjects();
            run.PlaceSmallObjects();
            run.PlaceCoins(recipe.CoinCount, onStreets: false);
        }
        return run.ToLevel();
    }

    private float Radius(string name) => radius.TryGetValue(name, out float r) ? r : 0.5f;

    /// <summary>
    /// Rounds to one decimal, so 3.14 becomes 3.1. Callers round before they test a position, so
    /// the spot tested is the spot written.
    /// </summary>
    private static float Round1(float v) => MathF.Round(v * 10f) / 10f;

    private static bool Known(string name) => ItemCatalogue.Find(name) != null;

    // One level being built: its random source, the placed circles and the groups by template.
    private sealed class Run
    {
        private readonly LevelGenerator owner;
        private readonly LevelRecipe recipe;
        private readonly Random random;
        private readonly Placement placed = new();
        /// <summary>
        /// Keeps the groups in order of first use, which becomes their order in the level; byName
        /// finds the same objects by template name.
        /// </summary>
        private readonly List<InstantiateData> groups = new();
        private readonly Dictionary<string, InstantiateData> byName = new(StringComparer.Ordinal);

        public Run(LevelGenerator owner, LevelRecipe recipe)
        {
            this.owner = owner;
            this.recipe = recipe;
            random = new Random(recipe.Seed);
            placed.Add(Vector2.Zero, StartClearance);
        }

        private float D => recipe.Difficulty;

        public void PlaceBuildings()
        {
            // Difficulty moves weight from small houses to tall buildings. At 0.5, House_Small has
            // 0.5, Apartment 0.42, Tower 0.18 and Skyscraper 0, which Mix drops.
            var mix = Mix(
                ("House_Small", 1f - D), ("Shop", 1f - 0.6f * D), ("House", 0.3f + 0.5f * D),
                ("Apartment", MathF.Max(0f, D - 0.15f) * 1.2f), ("Tower", MathF.Max(0f, D - 0.35f) * 1.2f),
                ("Skyscraper", MathF.Max(0f, D - 0.55f) * 1.4f));
            foreach (var lot in CityLayout.BuildingLots())
            {
                // A draw above LotShare leaves the lot empty, so a share of 0.7 fills about seven
                // lots in ten.
                if (random.NextSingle() > recipe.LotShare) continue;
                string name = Pick(mix);
                var c = lot.Center;
                placed.Add(c, CityLayout.LotHalfSize);
                Add(name, c, 90f * random.Next(4));
            }
        }

        public void PlaceVehicles()
        {
            var mix = Mix(("Car", 1f), ("Taxi", 0.6f), ("Police_Car", 0.3f), ("Van", 0.2f + 0.6f * D), ("Bus", MathF.Max(0f, D - 0.15f)));
            var streets = CityLayout.StreetsZ().ToList();
            for (int i = 0; i < recipe.VehicleCount; i++)
            {
                string name = Pick(mix);
                float r = owner.Radius(name);
                for (int a = 0; a < Attempts; a++)
                {
                    float z = streets[random.Next(streets.Count)] + (random.Next(2) == 0 ? -1f : 1f) * CityLayout.LaneOffset;
                    // The edge margin and the radius are taken off at both ends, so the whole
                    // vehicle stays inside the margin and not just its centre.
                    float x = Round1(CityLayout.MinX + CityLayout.EdgeMargin + r + random.NextSingle() * (CityLayout.MaxX - CityLayout.MinX - 2f * (CityLayout.EdgeMargin + r)));
                    var p = new Vector2(x, z);
                    if (NearCrossing(x, r) || !CityLayout.IsInCity(x, z, r) || !placed.Fits(p, r)) continue;
                    placed.Add(p, r);
                    // Cars shuttle 20 units along x toward the middle, so they face that way.
                    Add(name, p, x > 0f ? 270f : 90f);
                    break;
                }
            }
        }

        public void PlacePlazaObjects()
        {
            var mix = Mix(("Tree_Big", 1f), ("Tree_Small", 0.8f), ("Tree_Pine", 0.8f), ("Bench", 0.8f), ("Kiosk", 0.5f),
                ("BusStop", 0.4f), ("Column", 0.3f + 0.5f * D), ("Special_Arch", D * 0.6f), ("Fountain", 0.15f + 0.3f * D));
            for (int i = 0; i < recipe.PlazaCount; i++)
            {
                var (c, r) = CityLayout.PlazaTiles[random.Next(CityLayout.PlazaTiles.Count)];
                var centre = CityLayout.TileCenter(c, r);
                PlaceIn(Pick(mix), new Vector2(centre.X, centre.Z), CityLayout.TileSize * 0.5f);
            }
        }

        public void PlaceSmallObjects()
        {
            var mix = Mix(
                ("Apple", 1f - 0.5f * D), ("Banana", 1f - 0.5f * D), ("Watermelon", 0.7f), ("Donut", 0.7f), ("Burger", 0.6f),
                ("Tomato", 0.5f), ("Cucumber", 0.4f), ("Kiwi", 0.4f), ("Apricot", 0.4f), ("PepperRed", 0.3f), ("PepperGreen", 0.3f),
                ("Hydrant", 0.6f), ("Bin", 0.7f), ("TrafficCone", 0.6f), ("StreetLamp", 0.5f), ("Sign_Stop", 0.3f), ("Sign_Arrow", 0.3f),
                ("Mailbox", 0.4f), ("Bush", 0.6f), ("PhoneBooth", 0.2f + 0.3f * D), ("Bench", 0.2f + 0.3f * D),
                ("People_Random", 1f + 0.5f * D), ("Dog", 0.4f), ("Cat", 0.4f), ("Cow", 0.1f + 0.3f * D), ("Bicycle", 0.3f),
                ("Tree_Small", 0.2f + 0.3f * D), ("LittleBell", 0.15f), ("Special_Puppy", 0.1f + 0.1f * D),
                ("Special_GasCan", 0.05f + 0.15f * D), ("Special_LightningPole", 0.05f + 0.15f * D), ("Special_MoneyBox", 0.05f + 0.1f * D));
            for (int i = 0; i < recipe.SmallCount; i++) PlaceAnywhere(Pick(mix), onStreets: false);
        }

        public void PlaceCoins(int count, bool onStreets)
        {
            // A higher tier makes the rich kinds likelier: from tier 0 to tier 5 the weight of
            // Coin_Bag rises from 0.15 to 0.4 and that of Coin_Chest from 0.04 to 0.14.
            var mix = Mix(("Coin", 1f), ("Coin_Small", 1f), ("Coin_Medium", 0.6f), ("CoinInGame", 0.4f),
                ("Coin_Bag", 0.15f + 0.05f * recipe.CoinTier), ("Coin_Ingot", 0.15f), ("Coin_Chest", 0.04f + 0.02f * recipe.CoinTier));
            for (int i = 0; i < count; i++) PlaceAnywhere(Pick(mix), onStreets);
        }

        /// <summary>
        /// Passes on the group objects themselves and not copies, so call it once the placing is
        /// done.
        /// </summary>
        public LevelData ToLevel()
        {
            var level = new LevelData();
            level.InstantiateData.AddRange(groups);
            return level;
        }

        /// <summary>
        /// Draws from the whole city rectangle and leaves it to TryAt to turn down unsuitable
        /// spots; after the last failed try the object is left out.
        /// </summary>
        private void PlaceAnywhere(string name, bool onStreets)
        {
            float r = owner.Radius(name);
            for (int a = 0; a < Attempts; a++)
            {
                float x = CityLayout.MinX + random.NextSingle() * (CityLayout.MaxX - CityLayout.MinX);
                float z = CityLayout.MinZ + random.NextSingle() * (CityLayout.MaxZ - CityLayout.MinZ);
                if (TryAt(name, new Vector2(Round1(x), Round1(z)), r, onStreets)) return;
            }
        }

        private void PlaceIn(string name, Vector2 centre, float half)
        {
            float r = owner.Radius(name);
            for (int a = 0; a < Attempts; a++)
            {
                float x = centre.X + (random.NextSingle() * 2f - 1f) * half;
                float z = centre.Y + (random.NextSingle() * 2f - 1f) * half;
                if (TryAt(name, new Vector2(Round1(x), Round1(z)), r, onStreets: false)) return;
            }
        }

        /// <summary>
        /// Tests the ground first, then the fit, and records the circle and the object only if both
        /// hold. The Y of p carries the world z. The yaw is drawn only on success, so a failed try
        /// uses up just the draws for its position.
        /// </summary>
        private bool TryAt(string name, Vector2 p, float r, bool onStreets)
        {
            bool ground = onStreets
                ? CityLayout.IsInCity(p.X, p.Y, CityLayout.EdgeMargin + r) && !CityLayout.IsInBuilding(p.X, p.Y, r)
                : CityLayout.IsOpenGround(p.X, p.Y, r);
            if (!ground || !placed.Fits(p, r)) return false;
            placed.Add(p, r);
            Add(name, p, random.Next(360));
            return true;
        }

        /// <summary>
        /// Keeps vehicles out of the crossings: the circle has to stay at least 1 unit clear of the
        /// edge of a street that crosses the lane.
        /// </summary>
        private static bool NearCrossing(float x, float r)
        {
            foreach (float sx in CityLayout.StreetsX())
                if (MathF.Abs(x - sx) < CityLayout.RoadHalfWidth + r + 1f) return true;
            return false;
        }

        private void Add(string name, Vector2 p, float yaw)
        {
            if (!byName.TryGetValue(name, out var group))
            {
                group = new InstantiateData { itemId = name };
                byName[name] = group;
                groups.Add(group);
            }
            group.itemData.Add(new ItemData { pos = new Vector3(p.X, 0f, p.Y), rot = new Vector3(0f, yaw, 0f) });
        }

        /// <summary>
        /// Drops entries without weight and names the catalogue does not know, so Pick can return
        /// neither.
        /// </summary>
        private static List<(string Name, float Weight)> Mix(params (string Name, float Weight)[] entries) =>
            entries.Where(e => e.Weight > 0f && Known(e.Name)).ToList();

        /// <summary>
        /// Subtracts weights until the roll drops below zero. With weights 1, 0.6 and 0.4 and a
        /// draw of 0.6, the roll starts at 1.2, then falls to 0.2 and -0.4, so the second entry is
        /// chosen. The list must not be empty.
        /// </summary>
        private string Pick(List<(string Name, float Weight)> mix)
        {
            float total = 0f;
            foreach (var e in mix) total += e.Weight;
            float roll = random.NextSingle() * total;
            foreach (var e in mix)
            {
                roll -= e.Weight;
                if (roll < 0f) return e.Name;
            }
            // Rounding in the subtractions can leave the roll at or just above zero; the last
            // entry then takes it.
            return mix[^1].Name;
        }
    }

    /// <summary>File name of a level file under the content folder.</summary>
    public static string LevelFile(string contentRoot, int fileNumber) =>
        Path.Combine(contentRoot, "JsonData", "LevelData", string.Format(CultureInfo.InvariantCulture, "Level {0}.txt", fileNumber));

    /// <summary>
    /// Tier 3 gives JsonData/Breaktime/CoinsNew_3.txt under the content root, in a folder whose
    /// files ContentChecker reads as levels.
    /// </summary>
    public static string CoinFile(string contentRoot, int tier) =>
        Path.Combine(contentRoot, "JsonData", "Breaktime", string.Format(CultureInfo.InvariantCulture, "CoinsNew_{0}.txt", tier));
}
