/*
 * Holds every item in the catalogue to the same rules: node structure, level, triangle count and
 * shared art. Names turns the catalogue into test data, so a new entry is checked without touching
 * the tests. Each case builds the template in a fresh ContentHost and compares the result with its
 * catalogue entry. Other tests pin down names that must exist and how many pieces certain objects
 * break into.
 */
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Art;
using Stormgrow.Game.Items;
using Stormgrow.Game.Items.Templates;

namespace Stormgrow.Game.Tests.Items;

public class ItemTemplateTests
{
    /// <summary>
    /// Each name becomes a test case of its own, so a failure points at one item and the rest still
    /// run.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var entry in ItemCatalogue.All) data.Add(entry.Name);
        return data;
    }

    [Fact]
    public void Catalogue_has_enough_distinct_items_over_every_level()
    {
        var names = ItemCatalogue.All.Select(e => e.Name).ToList();
        Assert.True(names.Count >= 48, $"only {names.Count} items");
        Assert.Equal(names.Count, names.Distinct().Count());
        // The sorted distinct levels must be exactly 1 to 8, so a gap fails just as a level 9
        // would.
        Assert.Equal(Enumerable.Range(1, 8), ItemCatalogue.All.Select(e => e.Level).Distinct().Order());
    }

    [Theory]
    [InlineData("PepperGreen"), InlineData("PepperRed"), InlineData("Column_Lv1_Part"), InlineData("Column_Lv1_Top")]
    [InlineData("Column_Lv0_Part"), InlineData("Column_Lv0_Top"), InlineData("Cucumber_Slice"), InlineData("Tomato_Slice")]
    [InlineData("Apricot_Half"), InlineData("Special_Arch"), InlineData("Coin"), InlineData("Coin_Bag"), InlineData("Coin_Chest")]
    [InlineData("Coin_Ingot"), InlineData("Coin_Medium"), InlineData("Coin_Small"), InlineData("CoinInGame")]
    [InlineData("Special_Cube_Blue"), InlineData("Kiwi_Slice"), InlineData("LittleBell")]
    public void Every_name_the_game_uses_is_a_registered_item(string name)
    {
        using var content = new ContentHost();
        Assert.True(content.Host.Resources.Exists<Template>(ItemTemplates.Folder + name), name);
        // A name must be known in both places: the resource is what gets built, the entry is where
        // its level and coins come from.
        Assert.NotNull(ItemCatalogue.Find(name));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Template_has_the_item_structure(string name)
    {
        using var content = new ContentHost();
        var entry = ItemCatalogue.Find(name)!;
        var go = content.Make(ItemTemplates.Folder + name);

        Assert.Equal(name, go.Name);
        var data = go.GetComponent<ItemDataProxy>()!;
        Assert.Equal(entry.Level, data.Level);
        Assert.Equal(entry.Coin, data.coin);
        Assert.InRange(data.Level, 1, 8);
        Assert.True(data.coin >= 1);

        var root = go.Transform.Find("Root")!;
        var mesh = go.Transform.Find("Root/Mesh")!;
        Assert.Same(root, mesh.Parent);
        Assert.Equal(0, mesh.GetSiblingIndex());
        // Only items that split have this node. Their pieces are the slices below it; for the
        // others the pieces are the direct children of Root.
        var sliceRoot = go.Transform.Find("Root/Mesh/Mesh_root");
        var pieces = sliceRoot ?? root;
        Assert.True(pieces.ChildCount >= 1);
        for (int i = 0; i < pieces.ChildCount; i++)
        {
            var piece = pieces.GetChild(i).GameObject;
            Assert.NotNull(piece.GetComponent<ItemProxy>());
            // Kinematic bodies stay put until code moves them, and solid colliders let the pieces
            // stand as obstacles.
            Assert.True(piece.GetComponent<Rigidbody>()!.IsKinematic);
            Assert.False(piece.GetComponent<Collider>()!.IsTrigger);
        }
        // Holds both ways: slices without a SliceProxy fail, and so does a SliceProxy without
        // slices.
        Assert.Equal(sliceRoot != null, mesh.GameObject.GetComponent<SliceProxy>() != null);

        var label = go.Transform.Find("Level")!;
        // The label starts hidden, yet its text must already show the catalogue level.
        Assert.False(label.GameObject.ActiveSelf);
        Assert.Equal($"Lv {entry.Level}", go.Transform.Find("Level/Root/txtLevel")!.GameObject.GetComponent<Text>()!.Content);
        Assert.NotNull(go.Transform.Find("PRshadow")!.GameObject.GetComponent<MeshRenderer>());
    }

    [Theory]
    [InlineData("Tomato", 4), InlineData("Cucumber", 5), InlineData("Kiwi", 4), InlineData("Apricot", 2)]
    public void Fruit_bursts_into_its_slices(string name, int slices)
    {
        using var content = new ContentHost();
        var go = content.Make(ItemTemplates.Folder + name);
        var sliceRoot = go.Transform.Find("Root/Mesh/Mesh_root")!;
        Assert.Equal(slices, sliceRoot.ChildCount);
        // The slices stay hidden until the fruit splits, and Root keeps a single child, so the
        // whole fruit counts as one piece until then.
        Assert.False(sliceRoot.GameObject.ActiveSelf);
        Assert.Equal(1, go.Transform.Find("Root")!.ChildCount);
    }

    /// <summary>
    /// Every child of Root is lifted and paid for separately, so these counts set how many steps it
    /// takes to clear the object.
    /// </summary>
    [Theory]
    [InlineData("Column", 5), InlineData("House", 3), InlineData("Apartment", 5), InlineData("Tower", 7), InlineData("Skyscraper", 9)]
    public void Big_objects_break_apart_piece_by_piece(string name, int pieces)
    {
        using var content = new ContentHost();
        Assert.Equal(pieces, content.Make(ItemTemplates.Folder + name).Transform.Find("Root")!.ChildCount);
    }

    // The authoring tool derives an item's level from its widest footprint; the templates agree with it.
    [Theory]
    [MemberData(nameof(Names))]
    public void Level_matches_the_footprint(string name)
    {
        using var content = new ContentHost();
        var go = content.Make(ItemTemplates.Folder + name);
        float diameter = 0f;
        // Only active objects are searched, so hidden slices don't count. Each renderer is
        // measured by itself and the widest wins: two pieces 3 wide side by side still give 3,
        // which is level 2.
        foreach (var r in go.GetComponentsInChildren<MeshRenderer>())
        {
            // The shadow is not part of the body and could widen the footprint.
            if (r.GameObject.Name == "PRshadow") continue;
            var size = r.Bounds.Size;
            diameter = MathF.Max(diameter, MathF.Max(size.X, size.Z));
        }
        // The first level reaches up to 2 and each further one adds 1.5, with upper limits
        // included: 3.5 is still level 2, 3.6 is level 3, and anything above 11 is level 8.
        int level = diameter switch { <= 2f => 1, <= 3.5f => 2, <= 5f => 3, <= 6.5f => 4, <= 8f => 5, <= 9.5f => 6, <= 11f => 7, _ => 8 };
        Assert.True(level == ItemCatalogue.Find(name)!.Level, $"{name}: footprint {diameter:F2} gives level {level}");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Shown_look_stays_within_the_triangle_budget(string name)
    {
        using var content = new ContentHost();
        var go = content.Make(ItemTemplates.Folder + name);
        // Sums what is shown at first, the shadow included; inactive looks and slices are left
        // out.
        int triangles = go.GetComponentsInChildren<MeshRenderer>().Sum(r => r.Mesh!.TriangleCount);
        Assert.InRange(triangles, 12, 500);
    }

    [Fact]
    public void Instances_share_meshes_and_one_lit_material()
    {
        using var content = new ContentHost();
        var lit = content.Host.Resources.Load<Material>("Material/" + ArtMaterials.Lit);
        var a = content.Make(ItemTemplates.Folder + "Bench").Transform.Find("Root/Mesh")!.GameObject.GetComponent<MeshRenderer>()!;
        var b = content.Make(ItemTemplates.Folder + "Bench").Transform.Find("Root/Mesh")!.GameObject.GetComponent<MeshRenderer>()!;
        // Compared by reference, so two benches with equal but separate meshes would fail.
        Assert.Same(a.Mesh, b.Mesh);
        Assert.Same(lit, a.SharedMaterial);
        foreach (var entry in ItemCatalogue.All)
        {
            // Inactive parts are included here, so slices and unused looks must share the lit
            // material too. Only the shadow is exempt.
            foreach (var r in content.Make(ItemTemplates.Folder + entry.Name).GetComponentsInChildren<MeshRenderer>(true))
                if (r.GameObject.Name != "PRshadow") Assert.Same(lit, r.SharedMaterial);
        }
    }
}
