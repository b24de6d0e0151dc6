using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Game.World;

/// <summary>
/// The street plan that the city scene and every level file share, on the x–z plane. The play area
/// is the city's square of 25 × 25 road tiles ("Road25X25", <see cref="Scenes.RoadTile"/>), centred
/// on the origin. Every tile carries half a street on each edge, so streets run along all tile
/// borders, the outer ones included; inside the kerbs lie a pavement ring and a lawn. A few tiles
/// are open plazas; on every other lawn a central lot is where the level files put the edible
/// houses and towers. The player starts at the origin, a crossing, which level files keep clear.
/// </summary>
public static class CityLayout
{
    public const float TileSize = Scenes.RoadTile.Size;
    public const int Columns = Scenes.MainSceneBuilder.TilesPerSide;
    public const int Rows = Scenes.MainSceneBuilder.TilesPerSide;
    public const float MinX = -Columns * TileSize * 0.5f;
    public const float MinZ = -Rows * TileSize * 0.5f;
    public const float MaxX = MinX + Columns * TileSize;
    public const float MaxZ = MinZ + Rows * TileSize;

    /// <summary>Half the width of a street, from its centre line (a tile edge) to the kerb.</summary>
    public const float RoadHalfWidth = 2.6f;

    /// <summary>Distance from a street's centre line to the middle of each of its two lanes.</summary>
    public const float LaneOffset = 1.3f;

    /// <summary>Half the side of a building lot, around the tile centre.</summary>
    public const float LotHalfSize = 6.5f;

    /// <summary>Keeps objects off the outer edge of the ground.</summary>
    public const float EdgeMargin = 0.5f;

    /// <summary>Tiles (column, row) without buildings.</summary>
    public static readonly IReadOnlyList<(int Column, int Row)> PlazaTiles = [(1, 2), (2, 1), (0, 0), (3, 3)];

    /// <summary>Centre lines x of the streets that run along z.</summary>
    public static IEnumerable<float> StreetsX()
    {
        for (int c = 0; c <= Columns; c++) yield return MinX + c * TileSize;
    }

    /// <summary>Centre lines z of the streets that run along x.</summary>
    public static IEnumerable<float> StreetsZ()
    {
        for (int r = 0; r <= Rows; r++) yield return MinZ + r * TileSize;
    }

    public static Vector3 TileCenter(int column, int row) =>
        new(MinX + (column + 0.5f) * TileSize, 0f, MinZ + (row + 0.5f) * TileSize);

    public static bool IsPlaza(int column, int row)
    {
        foreach (var (c, r) in PlazaTiles)
            if (c == column && r == row) return true;
        return false;
    }

    /// <summary>The building lot of a tile on the x–z plane (x, z as X, Y), or null for a plaza.</summary>
    public static Rect? BuildingLot(int column, int row)
    {
        if (IsPlaza(column, row)) return null;
        var c = TileCenter(column, row);
        return new Rect(c.X - LotHalfSize, c.Z - LotHalfSize, LotHalfSize * 2f, LotHalfSize * 2f);
    }

    public static IEnumerable<Rect> BuildingLots()
    {
        for (int c = 0; c < Columns; c++)
            for (int r = 0; r < Rows; r++)
                if (BuildingLot(c, r) is { } lot) yield return lot;
    }

    /// <summary>The tile under a point, or null outside the city.</summary>
    public static (int Column, int Row)? TileAt(float x, float z)
    {
        if (!IsInCity(x, z, 0f)) return null;
        int c = Math.Min(Columns - 1, (int)((x - MinX) / TileSize));
        int r = Math.Min(Rows - 1, (int)((z - MinZ) / TileSize));
        return (c, r);
    }

    public static bool IsInCity(float x, float z, float margin) =>
        x >= MinX + margin && x <= MaxX - margin && z >= MinZ + margin && z <= MaxZ - margin;

    /// <summary>Whether a circle of this radius touches a street.</summary>
    public static bool IsOnRoad(float x, float z, float radius)
    {
        foreach (float sx in StreetsX())
            if (MathF.Abs(x - sx) < RoadHalfWidth + radius) return true;
        foreach (float sz in StreetsZ())
            if (MathF.Abs(z - sz) < RoadHalfWidth + radius) return true;
        return false;
    }

    /// <summary>Whether a circle of this radius touches a building lot.</summary>
    public static bool IsInBuilding(float x, float z, float radius)
    {
        var tile = TileAt(x, z);
        if (tile == null) return false;
        // A circle near a tile border can reach into the neighbour's lot only across a street,
        // which is wider than any radius we test, so the own tile's lot is enough.
        if (BuildingLot(tile.Value.Column, tile.Value.Row) is not { } lot) return false;
        float dx = MathF.Max(0f, MathF.Max(lot.xMin - x, x - lot.xMax));
        float dz = MathF.Max(0f, MathF.Max(lot.yMin - z, z - lot.yMax));
        return dx * dx + dz * dz < radius * radius || lot.Contains(new Vector2(x, z));
    }

    /// <summary>Whether a circle of this radius stands on open ground: in the city, off streets and lots.</summary>
    public static bool IsOpenGround(float x, float z, float radius) =>
        IsInCity(x, z, EdgeMargin + radius) && !IsOnRoad(x, z, radius) && !IsInBuilding(x, z, radius);
}
