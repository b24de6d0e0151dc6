/*
 * Add stores a circle once, in the cell of its centre, and Fits searches the cells around a
 * candidate; Add makes no overlap test itself.
 */
using System.Numerics;

namespace Stormgrow.Tools;

/// <summary>Circles already placed on the x–z plane, hashed on a grid so overlap tests stay cheap.</summary>
public sealed class Placement
{
    private const float Cell = 4f;
    private const float Gap = 0.25f;

    private readonly Dictionary<(int, int), List<(Vector2 P, float R)>> cells = new();
    private float largest;

    public bool Fits(Vector2 p, float r)
    {
        // Circles are listed only by centre, so the search must widen by the largest radius: with
        // r 1, largest 2 and X 5, reach is 3.25 and columns 0 to 2 are read.
        float reach = r + largest + Gap;
        int x0 = (int)MathF.Floor((p.X - reach) / Cell), x1 = (int)MathF.Floor((p.X + reach) / Cell);
        int z0 = (int)MathF.Floor((p.Y - reach) / Cell), z1 = (int)MathF.Floor((p.Y + reach) / Cell);
        for (int x = x0; x <= x1; x++)
            for (int z = z0; z <= z1; z++)
            {
                if (!cells.TryGetValue((x, z), out var list)) continue;
                foreach (var (q, s) in list)
                    if (Vector2.DistanceSquared(p, q) < (r + s + Gap) * (r + s + Gap)) return false;
            }
        return true;
    }

    public void Add(Vector2 p, float r)
    {
        // Floor, unlike a plain cast, puts -1 in cell -1 instead of 0, matching Fits.
        var key = ((int)MathF.Floor(p.X / Cell), (int)MathF.Floor(p.Y / Cell));
        if (!cells.TryGetValue(key, out var list)) cells[key] = list = new List<(Vector2, float)>();
        list.Add((p, r));
        largest = MathF.Max(largest, r);
    }
}
