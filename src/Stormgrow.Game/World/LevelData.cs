using System.Text.Json;

namespace Stormgrow.Game.World;

/// <summary>One level file: the edible objects, plus authoring records the game carries but never reads.</summary>
public sealed class LevelData
{
    public List<InstantiateData> InstantiateData { get; set; } = new();
    public List<BlockData> BlockData { get; set; } = new();
    public List<SpawnerData> SpawnerData { get; set; } = new();

    // Free-form members of the exporter; whatever they hold is kept as it was read.
    public JsonElement? BalloonData { get; set; }
    public JsonElement? IceCubeData { get; set; }
    public JsonElement? MudData { get; set; }
    public JsonElement? OilData { get; set; }

    public GroundConfig GroundConfig { get; set; } = new();
}
