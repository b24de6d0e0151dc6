/*
 * Builds the match and menu worlds from their templates and checks their structure, size and
 * drawing cost. Each test opens its own ContentHost and disposes it at the end. Object paths such
 * as "Group/Group_2" and "LevelRoot" are looked up by name, so renaming a node in a template
 * breaks these tests. City variants start out empty and are filled when first activated, which is
 * why the tests on scenery go through ShownVariant.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.World;
using Stormgrow.Game.World.Scenes;

namespace Stormgrow.Game.Tests.World;

public class SceneTemplateTests
{
    [Fact]
    public void City_has_ground_variants_sky_and_the_named_objects()
    {
        using var content = new ContentHost();
        var city = content.Make(SceneTemplates.Folder + SceneTemplates.MatchWorld);
        Assert.Equal("MainScene", city.Name);

        var ground = city.Transform.Find("Group/Group_2")!.GameObject.GetComponent<WorldGroundProxy>()!;
        // Counting the distinct entries as well rules out the same material listed twice.
        Assert.Equal(5, ground.materials.Count);
        Assert.Equal(5, ground.materials.Distinct().Count());
        var floor = city.Transform.Find("Group/Group_2/Floor")!;
        Assert.Equal(floor.ChildCount, ground.meshRenderers.Count);
        // The renderers must be in the order of the floor's children, one per tile, so index i
        // means the same tile in both lists.
        for (int i = 0; i < floor.ChildCount; i++)
            Assert.Same(floor.GetChild(i).Find("Root/Road25X25")!.GameObject.GetComponent<MeshRenderer>(), ground.meshRenderers[i]);

        var levelRoot = city.Transform.Find("LevelRoot")!;
        Assert.True(levelRoot.ChildCount >= 6);
        // Sibling names must be unique: as many distinct names as children.
        Assert.Equal(levelRoot.ChildCount, Enumerable.Range(0, levelRoot.ChildCount).Select(i => levelRoot.GetChild(i).Name).Distinct().Count());
        var showRange = city.Transform.Find("ShowRange")!.GameObject;
        Assert.Equal("ShowRange", showRange.Tag);
        // The collider has to be a trigger, so that it reports overlaps without blocking bodies.
        Assert.True(showRange.GetComponent<Collider>()!.IsTrigger);
        Assert.NotNull(city.Transform.Find("PlayerData"));
        Assert.NotNull(city.Transform.Find("Sky/Dome"));
    }

    [Fact]
    public void Road_tiles_cover_the_play_area()
    {
        using var content = new ContentHost();
        var city = content.Make(SceneTemplates.Folder + SceneTemplates.MatchWorld);
        var ground = city.Transform.Find("Group/Group_2")!.GameObject.GetComponent<WorldGroundProxy>()!;
        // The box starts inside out, at the largest and smallest float, so the first tile replaces
        // both corners. Joining the bounds of the tiles then gives the extent of the whole floor.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in ground.meshRenderers)
        {
            min = Vector3.Min(min, r.Bounds.Min);
            max = Vector3.Max(max, r.Bounds.Max);
        }
        Assert.Equal(-CityVariantBuilder.PlayHalf, min.X, 0.01f);
        Assert.Equal(CityVariantBuilder.PlayHalf, max.Z, 0.01f);
    }

    // Scenery is merged per block; the worst case (every block in view) still leaves room for
    // the items and tornadoes of a match under the frame budget. A tower draws either its model or
    // its see-through copy, so the hidden one does not count.
    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    public void Each_city_variant_stays_within_its_triangle_budget(int index)
    {
        using var content = new ContentHost();
        var variant = ShownVariant(content, index);
        // Passing true also returns renderers on inactive objects, so the filter on ActiveSelf is
        // what leaves out the hidden tower copies. ActiveSelf looks at the object's own flag, not
        // at its parents.
        int triangles = variant.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.GameObject.ActiveSelf).Sum(r => r.Mesh!.TriangleCount);
        // The lower limit catches a variant that was never dressed, which would otherwise pass
        // with 0 triangles.
        Assert.InRange(triangles, 2000, 40000);
    }

    // The match camera sees a patch of a few dozen units; a merged piece much wider than that would be
    // drawn whole whenever a corner of it shows.
    [Theory]
    [InlineData(0), InlineData(1), InlineData(2), InlineData(3), InlineData(4), InlineData(5)]
    public void Scenery_is_merged_in_blocks_small_enough_to_cull(int index)
    {
        using var content = new ContentHost();
        var variant = ShownVariant(content, index);
        var scenery = variant.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.GameObject.Name.StartsWith("Scenery_", StringComparison.Ordinal)).ToList();
        // Without a minimum count, an empty list would pass the size loop below unchecked.
        Assert.True(scenery.Count >= 12, $"{scenery.Count} scenery pieces");
        foreach (var r in scenery)
        {
            // Only the ground extent, X and Z, is limited; height is left free.
            var size = r.Bounds.Max - r.Bounds.Min;
            Assert.True(size.X < 36f && size.Z < 36f, $"{r.GameObject.Name} spans {size.X:0} x {size.Z:0}");
        }
    }

    [Fact]
    public void Clouds_are_separate_pieces_that_turn_with_the_dome()
    {
        using var content = new ContentHost();
        var dome = content.Make(SceneTemplates.Folder + SceneTemplates.MatchWorld).Transform.Find("Sky/Dome")!;
        // The search includes the dome's own renderer, so it is taken out before counting.
        var clouds = dome.GameObject.GetComponentsInChildren<MeshRenderer>(true).Where(r => r.GameObject != dome.GameObject).ToList();
        Assert.Equal(SkyDome.CloudCount, clouds.Count);
        // The clouds share one mesh and differ only in their transforms.
        Assert.Single(clouds.Select(c => c.Mesh).Distinct());
        content.Host.Step(0.1f);
        // World position is compared, because a cloud carried round by its parent need not change
        // its local one. Thirty steps of 0.1 s make 3 s of turning.
        var before = clouds[0].Transform.Position;
        for (int i = 0; i < 30; i++) content.Host.Step(0.1f);
        Assert.NotEqual(before, clouds[0].Transform.Position);
    }

    [Fact]
    public void Variants_are_dressed_when_first_shown_and_only_then()
    {
        using var content = new ContentHost();
        var levelRoot = content.Make(SceneTemplates.Folder + SceneTemplates.MatchWorld).Transform.Find("LevelRoot")!;
        // Right after building, a variant is inactive and has no children.
        for (int i = 0; i < levelRoot.ChildCount; i++)
        {
            var variant = levelRoot.GetChild(i).GameObject;
            Assert.False(variant.ActiveSelf);
            Assert.Equal(0, variant.Transform.ChildCount);
        }
        var shown = levelRoot.GetChild(2).GameObject;
        shown.SetActive(true);
        int pieces = shown.Transform.ChildCount;
        Assert.True(pieces > 10, $"{pieces} pieces");
        Assert.True(shown.GetComponent<CityVariantDress>()!.Dressed);
        // Hidden and shown again, it keeps what it has.
        shown.SetActive(false);
        shown.SetActive(true);
        // An equal count shows that the second activation did not dress the variant again and
        // double its pieces.
        Assert.Equal(pieces, shown.Transform.ChildCount);
        // Showing variant 2 must leave its neighbour empty, so only the variant in use costs
        // anything to build.
        Assert.Equal(0, levelRoot.GetChild(3).ChildCount);
    }

    /// <summary>
    /// Activates the variant before returning it, since its renderers do not exist until then. It
    /// stays valid only as long as the caller's ContentHost.
    /// </summary>
    private static GameObject ShownVariant(ContentHost content, int index)
    {
        var variant = content.Make(SceneTemplates.Folder + SceneTemplates.MatchWorld).Transform.Find("LevelRoot")!.GetChild(index).GameObject;
        variant.SetActive(true);
        return variant;
    }

    [Fact]
    public void Sky_turns()
    {
        using var content = new ContentHost();
        var dome = content.Make(SceneTemplates.Folder + SceneTemplates.MatchWorld).Transform.Find("Sky/Dome")!;
        content.Host.Step(0.1f);
        // The dome turns about itself, so its rotation is compared here, not its position.
        var before = dome.LocalRotation;
        for (int i = 0; i < 30; i++) content.Host.Step(0.1f);
        Assert.NotEqual(before, dome.LocalRotation);
    }

    [Fact]
    public void Menu_world_builds_with_its_island()
    {
        using var content = new ContentHost();
        var menu = content.Make(SceneTemplates.Folder + SceneTemplates.MenuWorld);
        Assert.Equal("MainUIScenes", menu.Name);
        Assert.NotNull(menu.Transform.Find("Island")!.GameObject.GetComponent<MeshRenderer>());
        // A lower limit, so decor can be added without touching the test.
        Assert.True(menu.Transform.Find("Decor")!.ChildCount >= 8);
    }
}
