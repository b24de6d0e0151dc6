using System.Text.Json;

namespace Stormgrow.Game.World;

/// <summary>One level file: the edible objects, plus authoring records the game carries but never reads.</summary>
public sealed class LevelData
{
    public List<InstantiateData> InstantiateData = new();
    public List<BlockData> BlockData = new();
    public List<SpawnerData> SpawnerData = new();

    // Free-form members of the exporter; whatever they hold is kept as it was read.
    public JsonElement? BalloonData;
    public JsonElement? IceCubeData;
    public JsonElement? MudData;
    public JsonElement? OilData;

    public GroundConfig GroundConfig = new();
}
