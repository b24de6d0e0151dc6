using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.World.Scenes;

/// <summary>
/// One city variant: the land and the scenery around the 100 × 100 play area, generated from the
/// theme's fixed seed and merged into one mesh per block of a few streets, so the camera culls what
/// it cannot see.
/// Tower blocks tall enough to hide the tornado stay out of the merge: each is a "Rood/Model" and
/// "Rood/Transparency" pair that turns see-through while the camera's view volume touches it.
/// </summary>
public static class CityVariantBuilder
{
    public const float PlayHalf = 50f;
    public const float OuterHalf = 96f;
    private const float Cell = 9f;
    private const int TowerFloors = 3;

    // The ring is 21 × 21 lots; scenery is merged per block of 3 × 3 lots (27 units, a few streets),
    // small enough that the narrow match camera culls most of the ring.
    private const int LotsPerSide = (int)(OuterHalf * 2 / Cell);
    private const int LotsPerBlock = 3;
    private const int BlocksPerSide = (LotsPerSide + LotsPerBlock - 1) / LotsPerBlock;

    private sealed record Block(PartList Parts, List<Tower> Towers);

    private readonly record struct Tower(Vector3 At, float Width, float Depth, int Floors, Color Wall, Color Roof, float Yaw);

    public static readonly IReadOnlyList<CityTheme> Themes =
    [
        new("City_Downtown", Palette.Hex(0x9CCB6A), CityStyle.Downtown, 11),
        new("City_Suburb", Palette.Grass, CityStyle.Suburb, 23),
        new("City_Beach", Palette.Sand, CityStyle.Beach, 37),
        new("City_Park", Palette.Hex(0x6DBE55), CityStyle.Park, 41),
        new("City_Winter", Palette.Hex(0xEAF2F8), CityStyle.Winter, 53),
        new("City_Harbour", Palette.Hex(0xB7C4A0), CityStyle.Harbour, 67),
    ];

    /// <summary>
    /// The variant's object; its land and scenery are made when it is first shown (see
    /// <see cref="CityVariantDress"/>), so a boot builds only the variant its level needs.
    /// </summary>
    public static GameObject Build(GameObject parent, CityTheme theme, Material lit, Material backdrop, Material water, Material seeThrough)
    {
        var go = Node.Child(parent, theme.Name);
        go.AddComponent<CityVariantDress>().Set(theme, lit, backdrop, water, seeThrough);
        return go;
    }

    /// <summary>Adds the land, the sea where the theme has one, the scenery blocks and the tower blocks.</summary>
    public static void Dress(GameObject go, CityTheme theme, Material lit, Material backdrop, Material water, Material seeThrough)
    {
        var land = MeshCache.Get("city:land:" + theme.Name, () => MeshFactory.Plane(new Vector2(SkyDome.Radius * 2f), 1, theme.Land));
        Node.Drawn(go, "Land", land, backdrop, new Vector3(0, -0.06f, 0));
        if (theme.Style is CityStyle.Beach or CityStyle.Harbour)
        {
            // From the shore out to the sky.
            float depth = SkyDome.Radius - PlayHalf - 10f;
            var sea = MeshCache.Get("city:sea", () => MeshFactory.Plane(new Vector2(SkyDome.Radius * 2f, depth), 1, Palette.Water));
            Node.Drawn(go, "Sea", sea, water, new Vector3(0, 0.02f, PlayHalf + 10f + depth * 0.5f));
        }
        var blocks = new SortedDictionary<int, Block>();
        for (int quarter = 0; quarter < 4; quarter++) Quarter(theme, quarter, blocks);
        foreach (var (key, block) in blocks)
        {
            int bx = key / BlocksPerSide, bz = key % BlocksPerSide;
            var mesh = MeshCache.Get($"city:{theme.Name}:{bx}:{bz}", () => block.Parts.Count == 0 ? new Mesh("Empty") : block.Parts.Build($"{theme.Name}_{bx}_{bz}"));
            string name = $"Scenery_{bx}_{bz}";
            var scenery = mesh.VertexCount > 0 ? Node.Drawn(go, name, mesh, lit) : Node.Child(go, name);
            for (int i = 0; i < block.Towers.Count; i++) AddTower(scenery, "Tower_" + (i + 1), block.Towers[i], lit, seeThrough);
        }
    }

    private static void AddTower(GameObject parent, string name, Tower t, Material lit, Material seeThrough)
    {
        var mesh = MeshCache.Get($"city:tower:{t.Width:F1}:{t.Depth:F1}:{t.Floors}:{t.Wall}:{t.Roof}", () =>
        {
            var p = new PartList();
            SceneryKit.Building(p, Vector3.Zero, t.Width, t.Depth, t.Floors, t.Wall, t.Roof);
            return p.Build("Tower");
        });
        var go = Node.Child(parent, name, t.At, new Vector3(0, t.Yaw, 0));
        var rood = Node.Child(go, "Rood");
        Node.Drawn(rood, "Model", mesh, lit);
        Node.Drawn(rood, "Transparency", mesh, seeThrough).SetActive(false);
        // Solid: the view volume is the trigger, and nothing drives through a tower block.
        float h = t.Floors * 3f + 0.5f;
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(t.Width + 0.4f, h, t.Depth + 0.4f);
        box.Center = new Vector3(0, h * 0.5f, 0);
        go.AddComponent<BuildingTransparency>();
    }

    // Lots of the ring around the play area, dressed quarter by quarter (0 is +z, the far side, then
    // +x, -z, -x) so each quarter keeps its own random sequence; each lot goes into the block it lies in.
    private static void Quarter(CityTheme theme, int quarter, SortedDictionary<int, Block> blocks)
    {
        var random = new Random(theme.Seed * 7 + quarter);
        for (int i = 0; i < LotsPerSide; i++)
        {
            for (int j = 0; j < LotsPerSide; j++)
            {
                float x = -OuterHalf + (i + 0.5f) * Cell, z = -OuterHalf + (j + 0.5f) * Cell;
                if (MathF.Max(MathF.Abs(x), MathF.Abs(z)) < PlayHalf + 6f || QuarterOf(x, z) != quarter) continue;
                int key = i / LotsPerBlock * BlocksPerSide + j / LotsPerBlock;
                if (!blocks.TryGetValue(key, out var block)) blocks[key] = block = new Block(new PartList(), new List<Tower>());
                var at = new Vector3(x + Jitter(random), 0, z + Jitter(random));
                Dress(block.Parts, block.Towers, theme.Style, at, random, MathF.Max(MathF.Abs(x), MathF.Abs(z)));
            }
        }
    }

    private static int QuarterOf(float x, float z) =>
        MathF.Abs(z) >= MathF.Abs(x) ? (z > 0 ? 0 : 2) : (x > 0 ? 1 : 3);

    private static float Jitter(Random r) => (float)(r.NextDouble() - 0.5) * 2.5f;

    private static void Dress(PartList p, List<Tower> towers, CityStyle style, Vector3 at, Random r, float ring)
    {
        Color[] walls = [Palette.Cream, Palette.White, Palette.Pink, Palette.SkyBlue, Palette.Orange, Palette.Yellow];
        Color wall = walls[r.Next(walls.Length)];
        float yaw = r.Next(4) * 90f;
        switch (style)
        {
            case CityStyle.Downtown:
                if (r.NextDouble() < 0.8)
                {
                    int floors = 2 + r.Next(ring > 70f ? 7 : 4);
                    if (floors >= TowerFloors) towers.Add(new Tower(at, 7f, 7f, floors, wall, Palette.Grey, yaw));
                    else SceneryKit.Building(p, at, 7f, 7f, floors, wall, Palette.Grey, yaw);
                }
                else SceneryKit.Tree(p, at, 2.2f, Palette.Green);
                break;
            case CityStyle.Suburb:
                if (r.NextDouble() < 0.6) SceneryKit.House(p, at, 6f, wall, r.Next(2) == 0 ? Palette.Red : Palette.Brown, yaw);
                else SceneryKit.Tree(p, at, 2f + (float)r.NextDouble(), Palette.Green);
                break;
            case CityStyle.Beach:
                if (at.Z > PlayHalf + 10f) return;
                if (r.NextDouble() < 0.5) SceneryKit.Palm(p, at, 3f);
                else SceneryKit.House(p, at, 5.5f, wall, Palette.SkyBlue, yaw);
                break;
            case CityStyle.Park:
                if (r.NextDouble() < 0.25) SceneryKit.Hill(p, at, 7f, Palette.Grass);
                else SceneryKit.Tree(p, at, 2f + (float)r.NextDouble() * 1.5f, r.Next(2) == 0 ? Palette.Green : Palette.DarkGreen);
                break;
            case CityStyle.Winter:
                if (r.NextDouble() < 0.55) SceneryKit.Pine(p, at, 3f + (float)r.NextDouble() * 1.5f, Palette.DarkGreen);
                else SceneryKit.House(p, at, 6f, Palette.Wood, Palette.White, yaw);
                break;
            default:
                if (at.Z > PlayHalf + 10f) return;
                if (r.NextDouble() < 0.5) SceneryKit.Building(p, at, 8f, 6f, 1 + r.Next(2), Palette.Grey, Palette.Blue, yaw);
                else p.Box(new Vector3(6f, 2.6f, 2.6f), at + new Vector3(0, 1.3f, 0), walls[r.Next(walls.Length)], new Vector3(0, yaw, 0));
                break;
        }
    }
}
