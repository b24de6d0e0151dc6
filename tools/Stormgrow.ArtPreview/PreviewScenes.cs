/*
 * Turns a view string such as "city:2" into a filled scene in the given host and returns where the
 * camera goes. Build splits the string and hands over to one builder for each kind of scene, which
 * instantiates templates from the host's resources, sets them out and derives the eye and target
 * from the layout. The templates must be registered with the host before Build is called. The
 * built objects stay in the scene for the caller to step and draw, so a second view needs a new
 * host.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Tornado.Models;
using Stormgrow.Game.World.Scenes;

namespace Stormgrow.ArtPreview;

/// <summary>Builds the scene for one preview view and says where to look from.</summary>
internal static class PreviewScenes
{
    public static Shot Build(EngineHost host, string view)
    {
        // The part after the colon is a page, level or variant number. "items" can do without it
        // and then shows page 0, "menu" ignores it, and the other views throw when it is missing.
        string[] parts = view.Split(':');
        return parts[0] switch
        {
            "items" => Items(host, parts.Length > 1 ? int.Parse(parts[1]) : 0),
            "tornadoes" => Tornadoes(host, int.Parse(parts[1])),
            "menu" => Menu(host),
            "city" => City(host, int.Parse(parts[1]), wide: false),
            "cityview" => City(host, int.Parse(parts[1]), wide: true),
            _ => throw new ArgumentException($"unknown view {view}"),
        };
    }

    // A floor with the catalogue laid out in rows, small items first; page 0 holds levels 1-2.
    private static Shot Items(EngineHost host, int page)
    {
        Floor(host, 80f);
        var entries = ItemCatalogue.All.Where(e => page == 0 ? e.Level <= 2 : e.Level > 2).OrderBy(e => e.Level).ToList();
        int columns = page == 0 ? 9 : 5;
        float spacing = page == 0 ? 3.2f : 13f;
        for (int i = 0; i < entries.Count; i++)
        {
            var go = EngineObject.Instantiate(host.Resources.Load<Template>(ItemTemplates.Folder + entries[i].Name))!;
            int row = i / columns, col = i % columns;
            // Columns are centred on x = 0: with 9 columns 3.2 apart they run from -12.8 to 12.8.
            // Rows advance toward -z, the side the camera stands on, so the smallest items end up
            // farthest away.
            go.Transform.Position = new Vector3((col - (columns - 1) * 0.5f) * spacing, 0, -row * spacing);
        }
        // Rounds up so that a part-filled last row counts: 10 entries in 9 columns give (10 + 8) /
        // 9 = 2 rows.
        int rows = (entries.Count + columns - 1) / columns;
        float depth = rows * spacing;
        var target = new Vector3(0, 0, -depth * 0.45f);
        return new Shot(target + new Vector3(0, columns * spacing * 0.75f, -columns * spacing * 0.65f), target);
    }

    // The five types side by side, each showing one level variant.
    private static Shot Tornadoes(EngineHost host, int level)
    {
        Floor(host, 80f);
        host.Render.FogEnabled = false;
        float s = TornadoModelBuilder.LevelScale(level);
        float spacing = 5.5f * s;
        for (int i = 0; i < TornadoColors.Types.Length; i++)
        {
            string type = TornadoColors.Types[i];
            var go = EngineObject.Instantiate(host.Resources.Load<Template>(TornadoModels.TornadoFolder + type + "_Tornado"))!;
            go.Transform.Position = new Vector3((i - 2) * spacing, 0, 0);
            // The children are the level variants in order, so level 1 shows child 0 and switches
            // the others off.
            for (int k = 0; k < go.Transform.ChildCount; k++)
                go.Transform.GetChild(k).GameObject.SetActive(k == level - 1);
            // Put a few items beside each tornado for scale.
            var apple = EngineObject.Instantiate(host.Resources.Load<Template>(ItemTemplates.Folder + "People_Man"))!;
            // The offsets grow with the level scale but the figure keeps its own size, so it shows
            // how large the tornado has become.
            apple.Transform.Position = new Vector3((i - 2) * spacing + 2.5f * s, 0, -1.5f * s);
        }
        var target = new Vector3(0, 2.5f * s, 0);
        return new Shot(target + new Vector3(0, 13f * s, -26f * s), target, 40f);
    }

    /// <summary>
    /// The whirlwind is parented to the menu world, so its offset of 4 along z is relative to that
    /// world. With the world at the origin, the camera aims at a point 3.5 above the whirlwind's
    /// base.
    /// </summary>
    private static Shot Menu(EngineHost host)
    {
        var world = EngineObject.Instantiate(host.Resources.Load<Template>(SceneTemplates.Folder + SceneTemplates.MenuWorld))!;
        var whirl = EngineObject.Instantiate(host.Resources.Load<Template>(TornadoModels.WhirlwindFolder + "A_Gold"), world.Transform)!;
        whirl.Transform.LocalPosition = new Vector3(0, 0, 4);
        return new Shot(new Vector3(0, 9f, -16f), new Vector3(0, 3.5f, 4f), 50f);
    }

    // The city with one variant shown and the map filled the way a level file would fill it.
    private static Shot City(EngineHost host, int variant, bool wide)
    {
        var world = EngineObject.Instantiate(host.Resources.Load<Template>(SceneTemplates.Folder + SceneTemplates.MatchWorld))!;
        var levelRoot = world.Transform.Find("LevelRoot")!;
        for (int i = 0; i < levelRoot.ChildCount; i++) levelRoot.GetChild(i).GameObject.SetActive(i == variant - 1);
        var proxy = world.Transform.Find("Group/Group_2")!.GameObject.GetComponent<Stormgrow.Game.World.WorldGroundProxy>()!;
        // The ground material wraps round when there are more variants than materials: with 3
        // materials, variant 4 takes index 0.
        foreach (var r in proxy.meshRenderers) r.SharedMaterial = proxy.materials[(variant - 1) % proxy.materials.Count];
        // Seeding with the variant gives the same layout on each run. Adding or reordering a draw
        // below changes what is placed after it.
        var random = new Random(variant);
        void Place(string name, float x, float z, float yaw = 0f)
        {
            var go = EngineObject.Instantiate(host.Resources.Load<Template>(ItemTemplates.Folder + name))!;
            go.Transform.Position = new Vector3(x, 0, z);
            // The yaw goes on the Root child, so a template placed here must have one; the outer
            // object only carries the position.
            go.Transform.Find("Root")!.LocalRotation = Stormgrow.Engine.Mathematics.MathUtil.Euler(0, yaw, 0);
        }
        string[] big = ["House_Small", "Shop", "House", "Apartment", "Tower", "Kiosk", "Fountain", "Column", "Skyscraper", "Special_Arch"];
        string[] small = ["Apple", "Banana", "Tomato", "Cucumber", "Kiwi", "Apricot", "Coin", "Coin_Bag", "Watermelon", "Donut", "Burger", "Bush",
            "People_Random", "People_Man", "Dog", "Cat", "Special_GasCan", "Special_MoneyBox", "Tree_Small", "Tree_Pine", "Cow", "Special_Cube_Blue"];
        string[] kerb = ["StreetLamp", "Bench", "Hydrant", "Bin", "Sign_Stop", "Mailbox", "TrafficCone", "PhoneBooth", "BusStop", "Tree_Big"];
        for (int tx = 0; tx < 4; tx++)
        {
            for (int tz = 0; tz < 4; tz++)
            {
                float cx = -37.5f + tx * 25f, cz = -37.5f + tz * 25f;
                bool centre = tx is 1 or 2 && tz is 1 or 2;
                if (!centre) Place(big[random.Next(big.Length)], cx + 2f, cz + 2f, random.Next(4) * 90f);
                // The four middle tiles have no building and get 14 small items, up to 6.5 from
                // the tile centre on each axis. Outer tiles get 6, shifted 5 toward -z, away from
                // the building at +2.
                for (int k = 0; k < (centre ? 14 : 6); k++)
                    Place(small[random.Next(small.Length)], cx + (float)(random.NextDouble() - 0.5) * 13f, cz + (float)(random.NextDouble() - 0.5) * 13f - (centre ? 0f : 5f), random.Next(360));
                for (int k = 0; k < 4; k++)
                    Place(kerb[random.Next(kerb.Length)], cx - 8.6f + k * 5.5f, cz - 8.6f, 0f);
                // Tiles are 25 wide, so an offset of 12.5 puts the vehicle on the line between two
                // tiles, turned 90 degrees.
                if (random.Next(2) == 0) Place(random.Next(3) switch { 0 => "Car", 1 => "Taxi", _ => "Bus" }, cx + (float)(random.NextDouble() - 0.5) * 15f, cz + 12.5f, 90f);
            }
        }
        var tornado = EngineObject.Instantiate(host.Resources.Load<Template>(TornadoModels.TornadoFolder + "A_Tornado"))!;
        tornado.Transform.Position = new Vector3(0, 0, -2f);
        // The far overview would sit entirely in the match fog.
        if (wide) host.Render.FogEnabled = false;
        if (wide) return new Shot(new Vector3(0, 70f, -95f), new Vector3(0, 0, 8f), 50f);
        return new Shot(new Vector3(0, 19f, -16f), new Vector3(0, 0, 2f), 55f);
    }

    private static void Floor(EngineHost host, float size)
    {
        var go = new GameObject("Floor");
        Node.Draw(go, MeshFactory.Plane(new System.Numerics.Vector2(size * 2f), 1, Palette.Grass), ArtMaterials.Require(host.Resources, ArtMaterials.Lit));
    }
}
