/*
 * Checks how WorldMgr switches between the city and the menu world, and what each shows for the
 * current level and skin. The constructor registers small stand-alone templates for both worlds
 * and two tornado skins, sets level 1 and then calls Init, which builds the worlds from them. From
 * there the tests act through messages such as GameStart, GameOver and UseSkinChange, and read the
 * result from the two world views.
 */
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class WorldMgrTests : IDisposable
{
    private const int Variants = 12;
    private readonly WorldTestHost world = new();
    private readonly List<Material> looks = new();

    public WorldMgrTests()
    {
        for (int i = 0; i < 5; i++) looks.Add(new Material("Ground" + i, Engine.Mathematics.Color.White));
        // Templates and skins must be registered before Init looks them up. BuildCity runs only
        // when the template is used, by which time looks is filled.
        world.Host.Resources.Register("Prefab/Scene/MainScene", new Template("MainScene", BuildCity));
        world.Host.Resources.Register("Prefab/Scene/MainUIScenes", new Template("MainUIScenes", () => new GameObject("MainUIScenes")));
        foreach (string colour in new[] { "A_Gold", "B_Red" })
            world.Host.Resources.Register("Prefab/Whirlwind/" + colour, new Template(colour, () => new GameObject(colour)));
        RefSkin.cacheMap[1] = new RefSkin { ItemId = 1, Color = "A_Gold" };
        RefSkin.cacheMap[2] = new RefSkin { ItemId = 2, Color = "B_Red" };
        WorldTestHost.SetLevel(1);
        WorldMgr.Instance.Init();
    }

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Builds the node paths the city view relies on: three roads under Group/Group_2/Floor and
    /// twelve variants under LevelRoot. The proxy gets its materials here but not its renderers,
    /// which it has to collect itself.
    /// </summary>
    private GameObject BuildCity()
    {
        var go = new GameObject("MainScene");
        var ground = WorldTestHost.Child(WorldTestHost.Child(go, "Group"), "Group_2");
        var floor = WorldTestHost.Child(ground, "Floor");
        for (int i = 0; i < 3; i++)
        {
            var road = WorldTestHost.Child(WorldTestHost.Child(WorldTestHost.Child(floor, "Tile" + i), "Root"), "Road25X25");
            road.AddComponent<MeshFilter>();
            road.AddComponent<MeshRenderer>();
        }
        ground.AddComponent<WorldGroundProxy>().materials.AddRange(looks);
        var root = WorldTestHost.Child(go, "LevelRoot");
        for (int i = 0; i < Variants; i++) WorldTestHost.Child(root, "City" + i);
        return go;
    }

    /// <summary>
    /// Read through the manager at each use, so it follows the current view. It is null before
    /// Init.
    /// </summary>
    private static WorldView City => WorldMgr.Instance.worldView!;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(15, 2)]
    [InlineData(20, 3)]
    [InlineData(25, 4)]
    [InlineData(26, 0)]
    [InlineData(30, 0)]
    [InlineData(35, 0)]
    [InlineData(36, 1)]
    [InlineData(0, 0)]
    [InlineData(-24, 1)]
    public void GroundLookFollowsAThirtyLevelCycle(int level, int look) => Assert.Equal(look, WorldView.MapNumber(level));

    [Theory]
    [InlineData(5, 4)]
    [InlineData(11, 10)]
    [InlineData(12, 11)]
    [InlineData(40, 11)]
    public void MatchShowsTheLevelsVariantAndGround(int level, int shown)
    {
        // The variant index is level - 1, held at 11, the last of the twelve: level 12 gives 11,
        // and so does level 40.
        WorldTestHost.SetLevel(level);

        Send.Msg(Messages.GameStart);

        Assert.True(City.go!.ActiveSelf);
        Assert.False(WorldMgr.Instance.mainUIWorldView!.go!.ActiveSelf);
        // Lists the indexes of the active variants, so the assert fails if a second one is left
        // on.
        Assert.Equal([shown], City.sceneList.Select((t, i) => (t, i)).Where(p => p.t.GameObject.ActiveSelf).Select(p => p.i));
        Assert.All(City.worldGround!.meshRenderers, r => Assert.Same(looks[WorldView.MapNumber(level)], r.SharedMaterial));
        Assert.Equal(3, City.worldGround.meshRenderers.Count);
    }

    [Fact]
    public void PauseFlagFollowsMessagesAndClearsAtEverySwitch()
    {
        Assert.False(City.go!.ActiveSelf);
        Send.Msg(Messages.SetPause, true);
        Assert.True(WorldMgr.Instance.IsPause);
        // Both switches clear the flag: a restart, and a game over, which also hides the city and
        // brings the menu back.
        Send.Msg(Messages.GameRestart);
        Assert.False(WorldMgr.Instance.IsPause);

        Send.Msg(Messages.SetPause, true);
        Send.Msg(Messages.GameOver);
        Assert.False(WorldMgr.Instance.IsPause);
        Assert.False(City.go.ActiveSelf);
        Assert.True(WorldMgr.Instance.mainUIWorldView!.go!.ActiveSelf);
    }

    [Fact]
    public void MenuTornadoWearsTheSkinInUse()
    {
        var menu = WorldMgr.Instance.mainUIWorldView!;
        // No skin has been saved yet, so this is the default, id 1. The "(Clone)" ending comes
        // from instantiating the template.
        Assert.Equal("A_Gold(Clone)", menu.tornadoGo!.Name);
        Assert.Equal(new System.Numerics.Vector3(0, 0, 4), menu.tornadoGo.Transform.LocalPosition);
        var old = menu.tornadoGo;

        // The id is saved before the message goes out, because the message does not carry it and
        // the menu has to read it from the save.
        LocalSave.SetInt(SaveKeys.UseSkinID, 2);
        Send.Msg(Messages.UseSkinChange, false);

        Assert.Equal("B_Red(Clone)", menu.tornadoGo!.Name);
        // The previous tornado must be switched off, or both would show in the same place.
        Assert.False(old.ActiveSelf);
    }
}
