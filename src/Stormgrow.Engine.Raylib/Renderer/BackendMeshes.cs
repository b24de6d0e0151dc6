using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// Geometry the renderer needs of its own: the blob-shadow disc and the sky dome. Triangles are
/// wound clockwise seen from their front, like every mesh of our world.
/// </summary>
internal static class BackendMeshes
{
    /// <summary>
    /// The blob shadow: a square from -1 to 1 in the x–z plane facing up, two triangles, with the
    /// position in its uvs. The shadow shader cuts the round blob out of it: evenly dark out to
    /// <see cref="ShadowCore"/> of the radius (the part an object mostly covers), then fading to clear
    /// at the rim. A disc of real triangles cost fifty per shadow, and a wide view has hundreds.
    /// </summary>
    public static MeshArrays ShadowQuad(float alpha)
    {
        Vector3[] positions = [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)];
        var colors = new Color[positions.Length];
        Array.Fill(colors, new Color(0, 0, 0, alpha));
        var normals = new Vector3[positions.Length];
        Array.Fill(normals, Vector3.UnitY);
        // Corners go counter-clockwise seen from above in our left-handed frame, so each triangle
        // lists them backwards to wind clockwise.
        return new MeshArrays(positions, normals, colors, [0, 2, 1, 0, 3, 2])
        {
            Uvs = positions.Select(p => new Vector2(p.X, p.Z)).ToArray(),
        };
    }

    /// <summary>How far out the blob shadow stays fully dark, as a fraction of its radius.</summary>
    public const float ShadowCore = 0.7f;

    /// <summary>
    /// A unit sphere seen from inside: horizon colour below the horizon, blending to the zenith colour
    /// above it, with soft lighter patches that show the sky turning.
    /// </summary>
    public static MeshArrays SkyDome(int segments, int rings, SkyState sky)
    {
        var positions = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        for (int r = 0; r <= rings; r++)
        {
            // Elevation from -90 degrees to +90; the lower half is all horizon.
            float elevation = (-90f + 180f * r / rings) * MathUtil.Deg2Rad;
            float height = MathF.Max(0f, MathF.Sin(elevation));
            for (int s = 0; s < segments; s++)
            {
                float a = s * MathF.Tau / segments;
                var p = new Vector3(MathF.Cos(elevation) * MathF.Cos(a), MathF.Sin(elevation), MathF.Cos(elevation) * MathF.Sin(a));
                positions.Add(p);
                var c = Color.Lerp(sky.Horizon, sky.Zenith, MathF.Sqrt(height));
                float cloud = CloudAmount(a, elevation);
                colors.Add(Color.Lerp(c, sky.Clouds, cloud));
            }
        }
        for (int r = 0; r < rings; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                int a = r * segments + s;
                int b = r * segments + (s + 1) % segments;
                int c = a + segments;
                int d = b + segments;
                // Seen from the centre the ring order runs the other way, so these are clockwise from inside.
                indices.AddRange([a, b, c, b, d, c]);
            }
        }
        var normals = positions.Select(p => -p).ToArray();
        return new MeshArrays(positions.ToArray(), normals, colors.ToArray(), indices.ToArray());
    }

    private static float CloudAmount(float azimuth, float elevation)
    {
        if (elevation <= 0.05f || elevation > 1.1f) return 0f;
        float band = MathF.Sin(elevation * 2.6f);
        float lumps = 0.5f + 0.5f * MathF.Sin(azimuth * 3f + 0.7f) * MathF.Sin(azimuth * 5f + 1.3f + elevation * 4f);
        return Math.Clamp(band * lumps * 0.8f, 0f, 0.55f);
    }
}
