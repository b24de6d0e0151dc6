/*
 * Checks the geometry the backend builds for itself, the shadow square and the sky dome, along
 * with the limits a mesh must meet before upload and the pixels of the particle sprite. Everything
 * is computed in plain arrays, so no window or graphics device is involved. The winding test runs
 * over both meshes by name; the others look at one builder each.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Raylib.Renderer;

namespace Stormgrow.Engine.Raylib.Tests.Renderer;

public class BackendMeshesTests
{
    private static readonly SkyState Sky = new(new Color(0.3f, 0.5f, 0.9f), new Color(0.8f, 0.9f, 1f), Color.White, 0);

    public static TheoryData<string> Meshes => new() { "shadow", "sky" };

    private static MeshArrays Make(string name) => name == "shadow" ? BackendMeshes.ShadowQuad(0.4f) : BackendMeshes.SkyDome(24, 12, Sky);

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Triangles_wind_clockwise_seen_from_the_side_their_normals_face(string name)
    {
        var m = Make(name);
        int checkedFaces = 0;
        for (int i = 0; i < m.Indices.Length; i += 3)
        {
            var (a, b, c) = (m.Positions[m.Indices[i]], m.Positions[m.Indices[i + 1]], m.Positions[m.Indices[i + 2]]);
            // For corners a, b, c this cross product points to the side the triangle faces, by the
            // winding the renderer expects.
            var n = Vector3.Cross(b - a, c - a);
            // Triangles with almost no area have no dependable direction.
            if (n.LengthSquared() < 1e-10f) continue;
            // The three normals are added without normalizing, as only the sign of the dot product
            // counts.
            Assert.True(Vector3.Dot(n, m.Normals[m.Indices[i]] + m.Normals[m.Indices[i + 1]] + m.Normals[m.Indices[i + 2]]) > 0, $"{name} triangle {i / 3}");
            checkedFaces++;
        }
        // The shadow square has two faces, the sky hundreds (those meeting at its poles are slivers).
        Assert.True(checkedFaces * 2 >= m.Indices.Length / 3, $"{checkedFaces} of {m.Indices.Length / 3} faces checked");
        MeshLimits.Check(m.Positions.Length, m.Normals.Length, m.Colors.Length, 0, m.Indices);
    }

    [Fact]
    public void The_shadow_square_covers_the_unit_disc_with_its_place_in_the_uvs_for_the_shader_to_cut()
    {
        var m = BackendMeshes.ShadowQuad(0.4f);
        Assert.Equal(4, m.Positions.Length);
        for (int i = 0; i < m.Positions.Length; i++)
        {
            var p = m.Positions[i];
            // Corners lie at 1 or -1 on x and z, about 1.41 from the centre and so outside the
            // unit disc. Their uvs repeat x and z and thus run from -1 to 1, not from 0 to 1.
            Assert.Equal((1f, 0f, 1f), (MathF.Abs(p.X), p.Y, MathF.Abs(p.Z)));
            Assert.Equal(new Vector2(p.X, p.Z), m.Uvs[i]);
            Assert.Equal(new Color(0, 0, 0, 0.4f), m.Colors[i]);
        }
    }

    [Fact]
    public void The_sky_is_horizon_coloured_below_and_zenith_coloured_at_the_top()
    {
        var m = BackendMeshes.SkyDome(24, 12, Sky);
        // Finds a pole vertex; if there were none, the index would be -1 and the lookup below
        // would throw.
        int top = Array.FindIndex(m.Positions, p => p.Y > 0.9999f);
        int bottom = Array.FindIndex(m.Positions, p => p.Y < -0.9999f);
        Assert.Equal(Sky.Zenith, m.Colors[top]);
        Assert.Equal(Sky.Horizon, m.Colors[bottom]);
    }

    [Theory]
    [InlineData(0, 0, 0, 3, "a mesh needs vertices")]
    [InlineData(3, 2, 0, 3, "normals do not match the vertices")]
    [InlineData(3, 0, 0, 4, "indices must form whole triangles")]
    [InlineData(3, 0, 0, 0, "indices must form whole triangles")]
    [InlineData(70000, 0, 0, 3, "70000 vertices; raylib draws at most 65536")]
    public void Meshes_raylib_cannot_draw_are_refused_before_upload(int vertices, int normals, int colors, int indexCount, string message)
    {
        // Wrapping keeps the indices inside the vertices, so the case with 70000 fails on its
        // count alone. Max avoids a division by zero when there are no vertices.
        var indices = Enumerable.Range(0, indexCount).Select(i => i % Math.Max(1, vertices)).ToArray();
        var e = Assert.Throws<ArgumentException>(() => MeshLimits.Check(vertices, normals, colors, 0, indices));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// With 3 vertices the highest valid index is 2.
    /// </summary>
    [Fact]
    public void An_index_outside_the_vertices_is_refused() =>
        Assert.Equal("index 3 is outside the 3 vertices", Assert.Throws<ArgumentException>(() => MeshLimits.Check(3, 0, 0, 0, [0, 1, 3])).Message);

    [Fact]
    public void The_particle_dot_is_opaque_in_the_middle_and_clear_at_the_corners()
    {
        var px = ParticleSprite.Pixels(16);
        // Four bytes a pixel with alpha last: pixel (8, 8) of 16 by 16 has its alpha at (8 * 16 +
        // 8) * 4 + 3 = 547, and the first corner at 3.
        Assert.True(px[(8 * 16 + 8) * 4 + 3] > 230);
        Assert.Equal(0, px[3]);
    }
}
