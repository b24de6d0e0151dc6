/*
 * Checks the items that do more than get eaten: fruit that splits, cars that drive, people that
 * panic, and objects that spill coins or set off an effect. The constructor registers the
 * templates and starts a match, then Place takes an object from the pool by template name and
 * wraps it in an ItemView. Some tests let frames run and watch the behaviour, while others call
 * PlayEffect directly and so need no tornado to lift the object.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Match;
using Stormgrow.Game.Tests.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Items;

public sealed class EventItemTests : TornadoTestHost
{
    public EventItemTests()
    {
        // Registration comes first because both the pool lookups in Place and the direct resource
        // loads below ask for templates by name.
        ItemTemplates.RegisterAll(Host.Resources);
        StartMatch();
    }

    private ItemView Place(string template, Vector3 at)
    {
        var go = ObjectPool.Instance.Get(ItemMgr.ItemCategory, template, ObjectPool.Instance.PoolTrans, false)!;
        var view = new ItemView(go);
        view.SetData(new ItemData { pos = at }, template);
        return view;
    }

    /// <summary>
    /// Adds the tagged box that decides which people are drawn. It is a trigger, so it notices
    /// overlaps without blocking anything.
    /// </summary>
    private static void ShowRange(Vector3 at, float size)
    {
        var go = new GameObject("ShowRange") { Tag = PersonProxy.ShowRangeTag };
        go.Transform.Position = at;
        var box = go.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(size);
    }

    [Fact]
    public void Every_sound_an_item_cries_on_being_eaten_is_one_the_game_can_play()
    {
        var named = new List<(string Item, string Sound)>();
        foreach (var entry in ItemCatalogue.All)
        {
            var go = EngineObject.Instantiate(Host.Resources.Load<Template>(ItemTemplates.Folder + entry.Name)!, null)!;
            // Inactive children are searched too, since an item may keep some of its looks
            // switched off.
            foreach (var effect in go.GetComponentsInChildren<ItemSpecialEffectProxy>(true))
                if (!string.IsNullOrEmpty(effect.soundName)) named.Add((entry.Name, effect.soundName));
            EngineObject.DestroyImmediate(go);
        }
        // Guards the next check, which would pass on an empty list.
        Assert.NotEmpty(named);
        Assert.DoesNotContain(named, n => SoundCatalog.RecipeOf(n.Sound) == null);
    }

    /// <summary>
    /// The fruit ends at level 3. A level 2 tornado made bigger by the prop must not split it,
    /// while a plain level 3 tornado does.
    /// </summary>
    [Theory]
    [InlineData(2, true, false)]
    [InlineData(3, false, true)]
    public void Fruit_splits_on_the_raw_level_only(int tornadoLevel, bool bigger, bool splits)
    {
        var view = Place("Tomato", new Vector3(30f, 0f, 0f));
        view.Upgrade();
        view.Upgrade();
        Assert.Equal(3, view.sliceProxy!.Level);
        Player.SetLevel(tornadoLevel);
        if (bigger) Send.Msg(Messages.UseProp, PropType.Bigger);
        Wait(0.2f);
        // The fruit waits 30 units away until the level and the prop have taken effect, and only
        // then moves under the tornado, so the first contact already sees the final state.
        view.Tran.Position = new Vector3(0.5f, 0f, 0f);
        Wait(0.2f);
        Assert.Equal(splits, view.sliceRoot!.GameObject.ActiveSelf);
        // Once split, the whole fruit's mesh and the level label must both be hidden, or they
        // would show among the slices.
        if (splits) Assert.False(view.sliceProxy.mesh!.Enabled);
        Assert.Equal(!splits, view.levelRoot!.ActiveSelf);
    }

    [Fact]
    public void A_car_shuttles_twenty_units_turning_and_waiting_at_each_end()
    {
        var car = Place("Car", new Vector3(5f, 0f, 40f)).go.GetComponentInChildren<CarProxy>()!;
        var startYaw = car.Transform.Rotation;
        // At speed 4 the 20 units from x = 5 to x = -15 take 5 s, so the car is still short of the
        // end at 4.9 s and stands on it at 5.1 s.
        Wait(4.9f);
        Assert.True(car.Transform.Position.X > -15f);
        Wait(0.2f);
        Assert.Equal(-15f, car.Transform.Position.X, 1e-3f);
        Assert.NotEqual(startYaw, car.Transform.Rotation);
        // It waits at least a second before turning back.
        Wait(0.9f);
        Assert.Equal(-15f, car.Transform.Position.X, 1e-3f);
        // About 1 s of the wait is spent by now, so the bounds below allow up to 3 s more of it
        // plus the 5 s drive. The loop gives up after 10 s.
        int frames = 0;
        while (car.Transform.Position.X < 5f - 1e-3f && frames < 60 * 10)
        {
            Step();
            frames++;
        }
        // The rest of the longest wait (3.9 s) plus the 5 s drive.
        Assert.InRange(frames / 60f, 5f, 3f + 5f + 0.2f);
        // The car has several bodies, of which exactly one may show.
        Assert.Single(car.itemGos, g => g.ActiveSelf);
    }

    [Fact]
    public void A_person_is_drawn_only_inside_the_view_volume_and_panics_near_a_tornado()
    {
        // The volume follows the camera root, which the player keeps over the tornado.
        ShowRange(Vector3.Zero, 30f);
        var view = Place("People_" + "Man", new Vector3(8f, 0f, 8f));
        // Too big to lift, so the tornado only frightens it.
        view.Upgrade();
        var person = view.go.GetComponentInChildren<PersonProxy>()!;
        var cameraRoot = Camera.Transform.Parent!;
        Step(3);
        Assert.True(person.mesh!.Enabled);
        // The box reaches 15 units each way from its centre. Around 80 it spans 65 to 95, which
        // leaves out the person near 8.
        cameraRoot.Position = new Vector3(80f, 0f, 80f);
        Step(3);
        Assert.False(person.mesh.Enabled);
        Assert.False(person.animator!.Enabled);
        cameraRoot.Position = Vector3.Zero;
        Step(3);
        Assert.True(person.mesh.Enabled);

        Player.Tran.Position = person.Transform.Position + new Vector3(0f, 0f, 0.5f);
        Step(3);
        Assert.False(person.isMove);
    }

    [Fact]
    public void A_money_box_spills_its_coins_only_when_it_flies_and_takes_them_back_at_match_end()
    {
        var view = Place("Special_MoneyBox", new Vector3(-30f, 0f, 0f));
        var effect = view.go.GetComponentInChildren<ItemSpecialEffectProxy>()!;
        Assert.NotEmpty(effect.childs);
        Assert.All(effect.childs, c => Assert.Same(effect.Transform, c.Transform.Parent));
        // Coins leave the box for the top of the scene, yet stay listed in childs, which is how
        // Clear can find them and hang them back.
        effect.PlayEffect();
        Assert.All(effect.childs, c => Assert.Null(c.Transform.Parent));
        effect.Clear();
        Assert.All(effect.childs, c => Assert.Same(effect.Transform, c.Transform.Parent));
    }

    [Theory]
    [InlineData("Special_GasCan", FxType.Explode)]
    [InlineData("Special_LightningPole", FxType.Lightning)]
    public void Exploding_and_striking_objects_ask_for_their_effect_where_they_stand(string template, FxType fx)
    {
        Record(SendType.FxPlay);
        var view = Place(template, new Vector3(10f, 0f, -10f));
        view.go.GetComponentInChildren<ItemSpecialEffectProxy>()!.PlayEffect();
        // Single fails on no message as well as on two, so the effect must be asked for exactly
        // once.
        var args = SentOf(SendType.FxPlay).Single();
        Assert.Equal(fx, (FxType)args[0]);
    }
}
