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
}
