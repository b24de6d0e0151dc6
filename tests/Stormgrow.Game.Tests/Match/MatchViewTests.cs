using Stormgrow.Engine.Rendering;

namespace Stormgrow.Game.Tests.Match;

public sealed class MatchViewTests
{
    // The label camera shares the match camera's view; drawing the world again on top of it doubled
    // the frame's cost and laid every see-through piece (funnels, shadows) over itself twice.
    [Fact]
    public void Each_world_piece_is_drawn_by_one_camera_of_the_match_view()
    {
        using var match = new FullMatch(level: 30, dt: 1f / 60f);
        match.Tap();
        match.Wait(1f);
        var cameras = match.Game.Host.Renders.Cameras;
        Assert.True(cameras.Count >= 2, $"{cameras.Count} cameras");
        var drawnBy = new Dictionary<MeshRenderer, int>();
        var visible = new List<RenderItem>();
        foreach (var camera in cameras)
        {
            match.Game.Host.Renders.CollectVisible(camera, visible);
            foreach (var item in visible) drawnBy[item.Renderer] = drawnBy.GetValueOrDefault(item.Renderer) + 1;
        }
        Assert.True(drawnBy.Count > 20, $"{drawnBy.Count} pieces in view");
        Assert.Empty(drawnBy.Where(p => p.Value > 1).Select(p => p.Key.GameObject.Name));
        var main = match.Game.Host.Renders.MainCamera!;
        match.Game.Host.Renders.CollectVisible(main, visible);
        Assert.Contains(visible, v => v.Renderer.Transform.IsChildOf(match.Player.Tran));
    }

    // The land and the sky cover the whole screen behind everything else; drawn first, every one of
    // their pixels was shaded and then painted over. The renderer draws by queue, so theirs must come
    // after every solid piece in view (the depth test then drops them) and before the see-through ones.
    [Fact]
    public void Land_and_sky_are_queued_after_the_solid_world_and_before_see_through_pieces()
    {
        using var match = new FullMatch(level: 30, dt: 1f / 60f);
        match.Tap();
        match.Wait(0.5f);
        var visible = new List<RenderItem>();
        match.Game.Host.Renders.CollectVisible(match.Game.Host.Renders.MainCamera!, visible);
        int Queue(string name) => visible.Single(v => v.Renderer.GameObject.Name == name).Material.RenderQueue;
        int land = Queue("Land"), sky = Queue("Dome");
        var solid = visible.Where(v => !v.Material.IsBlended && v.Renderer.GameObject.Name is not ("Land" or "Dome")).ToList();
        Assert.Contains(solid, v => v.Renderer.GameObject.Name == "Road25X25");
        Assert.All(solid, v => Assert.True(v.Material.RenderQueue < land, $"{v.Renderer.GameObject.Name} at {v.Material.RenderQueue}, land at {land}"));
        Assert.True(land < sky, $"land {land}, sky {sky}");
        Assert.All(visible.Where(v => v.Material.IsBlended), v => Assert.True(sky < v.Material.RenderQueue, $"{v.Renderer.GameObject.Name} at {v.Material.RenderQueue}"));
    }
}
