using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

/// <summary>The booted game on level 1, where the first match starts at once.</summary>
public sealed class SeeThroughBuildingTests : IDisposable
{
    private readonly GameTestHost game = new(level: 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_tower_between_the_camera_and_the_tornado_turns_see_through_and_back_when_the_camera_moves_on()
    {
        game.Step(5);
        var main = Camera.Main;
        Assert.NotNull(main);
        Assert.NotNull(main.Transform.Find(CameraRig.ViewVolumeName));
        var towers = Towers();
        Assert.NotEmpty(towers);
        var root = GameObject.Find(CameraRig.RootName)!.Transform;
        var forward = MathUtil.Rotate(MathUtil.Euler(0f, CameraRig.Yaw, 0f), Vector3.UnitZ);

        // Stand the camera root 20 units past a tower, seen from behind it.
        var tower = towers[0];
        var model = tower.Transform.Find("Rood/Model")!.GameObject;
        var glass = tower.Transform.Find("Rood/Transparency")!.GameObject;
        Assert.True(model.ActiveSelf && !glass.ActiveSelf);
        Hold(root, tower.Transform.Position + forward * 20f);
        Assert.False(model.ActiveSelf);
        Assert.True(glass.ActiveSelf);

        // Beyond the tornado it is still in sight but hides nothing, so it stays opaque.
        Hold(root, tower.Transform.Position - forward * 30f);
        Assert.True(model.ActiveSelf);
        Assert.False(glass.ActiveSelf);

        Hold(root, tower.Transform.Position + forward * 20f);
        Assert.True(glass.ActiveSelf);

        // Far away on the other side of the city the tower is opaque again.
        Hold(root, tower.Transform.Position - forward * 400f);
        Assert.True(model.ActiveSelf);
        Assert.False(glass.ActiveSelf);
        Assert.Empty(game.Errors);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(14f, false)]
    [InlineData(-14f, false)]
    public void Only_a_tower_in_front_of_the_tornado_fades_and_one_beside_it_in_sight_stays_solid(float aside, bool fades)
    {
        // A landscape window, where the first level's view is wide enough to see a tower well beside the tornado.
        game.Step(5);
        game.Host.Screen.SetResolution(1280, 720);
        var root = GameObject.Find(CameraRig.RootName)!.Transform;
        var forward = MathUtil.Rotate(MathUtil.Euler(0f, CameraRig.Yaw, 0f), Vector3.UnitZ);
        var right = MathUtil.Rotate(MathUtil.Euler(0f, CameraRig.Yaw, 0f), Vector3.UnitX);
        var tower = Towers()[0];
        var glass = tower.Transform.Find("Rood/Transparency")!.GameObject;

        // The tornado 20 units past the tower, or as far past it and to one side, where the tower still shows.
        var at = tower.Transform.Position + forward * 20f + right * aside;
        Hold(root, at);

        Assert.True(Camera.Main!.WorldToViewportPoint(tower.Transform.Position) is { X: > 0f and < 1f, Y: > 0f and < 1f }, "the tower is out of sight");
        Assert.Equal(fades, glass.ActiveSelf);
    }

    // The player keeps the root over the tornado, so it is set again before every frame.
    private void Hold(Transform root, Vector3 at)
    {
        for (int i = 0; i < 5; i++)
        {
            root.Position = at;
            game.Step();
        }
    }

    private static List<GameObject> Towers()
    {
        var list = new List<GameObject>();
        foreach (var b in GameObject.FindObjectsOfType<BuildingTransparency>()) list.Add(b.GameObject);
        return list;
    }
}
