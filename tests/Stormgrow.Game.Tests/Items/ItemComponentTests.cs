/*
 * Checks how the special item templates are wired: people, animals, cars, and pieces that carry an
 * effect. Each test makes its own ContentHost, builds a template by name and inspects the
 * components under Root/Mesh, with no match running. Most only compare references and counts.
 * Those about animation also step the host, because an animator changes state only as frames pass.
 */
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Items;
using Stormgrow.Game.Items.Templates;

namespace Stormgrow.Game.Tests.Items;

public class ItemComponentTests
{
    [Theory]
    [InlineData("People_Man"), InlineData("People_Woman"), InlineData("People_Kid"), InlineData("People_Worker"), InlineData("People_Police")]
    public void People_walk_dance_panic_and_flail(string name)
    {
        using var content = new ContentHost();
        var mesh = content.Make(ItemTemplates.Folder + name).Transform.Find("Root/Mesh")!.GameObject;
        var person = mesh.GetComponent<PersonProxy>()!;
        // Same instance, not merely present: the proxy must drive the animator beside it and show
        // or hide the renderer on its Skin child.
        Assert.Same(mesh.GetComponent<Animator>(), person.animator);
        Assert.Same(mesh.Transform.Find("Skin")!.GameObject.GetComponent<MeshRenderer>(), person.mesh);
        // States are looked up by text, so these names must match the animator's letter for
        // letter, "Carzy" included.
        foreach (string state in new[] { "Walk", "Idle_1", "Dance_1", "Dance_2", "Terrified", "Carzy" })
            Assert.True(person.animator!.HasState(state), state);
        // A person starts out walking: isMove is true and isIdle false.
        Assert.Equal((0.5f, 8f, true, false), (person.walkSpeed, person.maxDistance, person.isMove, person.isIdle));
    }

    [Fact]
    public void A_fired_trigger_moves_a_person_into_that_state()
    {
        using var content = new ContentHost();
        var go = content.Make(ItemTemplates.Folder + "People_Man");
        var animator = go.Transform.Find("Root/Mesh")!.GameObject.GetComponent<Animator>()!;
        // The first step lets the animator settle in Walk, so that the later state can only come
        // from the trigger.
        content.Host.Step(0.1f);
        Assert.True(animator.IsInState("Walk"));
        animator.SetTrigger("Terrified");
        content.Host.Step(0.1f);
        Assert.True(animator.IsInState("Terrified"));
    }

    [Fact]
    public void Random_person_shows_one_of_several_looks_each_with_its_person()
    {
        using var content = new ContentHost();
        var mesh = content.Make(ItemTemplates.Folder + "People_Random").Transform.Find("Root/Mesh")!.GameObject;
        var random = mesh.GetComponent<RandomProxy>()!;
        Assert.True(random.itemGoList.Count >= 3);
        // Each look needs its own PersonProxy, since the parent holds only the choice between them
        // and whichever look is shown has to walk and panic by itself.
        Assert.All(random.itemGoList, look => Assert.NotNull(look.GetComponent<PersonProxy>()));
        // Exactly one look is active; two would overlap and none would leave an invisible person.
        Assert.Single(random.itemGoList, look => look.ActiveSelf);
    }

    [Theory]
    [InlineData("Dog"), InlineData("Cat"), InlineData("Cow"), InlineData("Special_Puppy")]
    public void Animals_cower_when_told(string name)
    {
        using var content = new ContentHost();
        var mesh = content.Make(ItemTemplates.Folder + name).Transform.Find("Root/Mesh")!.GameObject;
        var animal = mesh.GetComponent<AnimalProxy>()!;
        Assert.NotNull(animal.mesh);
        // Animals animate only in view.
        animal.animator!.Enabled = true;
        content.Host.Step(0.1f);
        // Terrified is a bool for animals but a trigger for people, so the two kinds are
        // frightened through different calls.
        animal.animator!.SetBool("Terrified", true);
        content.Host.Step(0.1f);
        Assert.True(animal.animator.IsInState("Terrified"));
    }

    [Theory]
    [InlineData("Car", 3), InlineData("Taxi", 1), InlineData("Police_Car", 1), InlineData("Van", 1), InlineData("Bus", 1)]
    public void Cars_carry_their_body_variants(string name, int variants)
    {
        using var content = new ContentHost();
        var mesh = content.Make(ItemTemplates.Folder + name).Transform.Find("Root/Mesh")!;
        var car = mesh.GameObject.GetComponent<CarProxy>()!;
        Assert.Equal(4f, car.speed);
        Assert.Equal(variants, car.itemGos.Count);
        // The list and the children must agree in number. A body missing from itemGos could not be
        // switched on or off with the others.
        Assert.Equal(variants, mesh.ChildCount);
        Assert.All(car.itemGos, v => Assert.NotNull(v.GetComponent<MeshRenderer>()));
    }

    [Fact]
    public void Gas_can_swaps_to_its_burst_mesh_and_explodes()
    {
        using var content = new ContentHost();
        var mesh = content.Make(ItemTemplates.Folder + "Special_GasCan").Transform.Find("Root/Mesh")!.GameObject;
        var can = mesh.GetComponent<GasCanProxy>()!;
        var effect = mesh.GetComponent<ItemSpecialEffectProxy>()!;
        Assert.Equal(ItemSpecialEffectType.Explode, effect.type);
        // The piece finds its effect through effectProxy, so the link must lead to the component
        // on this same object.
        Assert.Same(effect, mesh.GetComponent<ItemProxy>()!.effectProxy);
        // The can starts with its whole mesh shown. The burst mesh has to be a different one, or
        // the swap would change nothing on screen.
        Assert.Same(can.oriMesh, mesh.GetComponent<MeshFilter>()!.Mesh);
        Assert.NotNull(can.gasMesh);
        Assert.NotSame(can.oriMesh, can.gasMesh);
        // The can and its effect share one MeshFilter, so a mesh set through either shows on the
        // same object.
        Assert.Same(can.meshFilter, effect.meshFilter);
    }

    [Fact]
    public void Money_box_holds_coins_beside_its_lid()
    {
        using var content = new ContentHost();
        var mesh = content.Make(ItemTemplates.Folder + "Special_MoneyBox").Transform.Find("Root/Mesh")!;
        var effect = mesh.GameObject.GetComponent<ItemSpecialEffectProxy>()!;
        Assert.Equal(ItemSpecialEffectType.Money, effect.type);
        Assert.NotNull(mesh.Find("GZ"));
        int coins = 0;
        for (int i = 0; i < mesh.ChildCount; i++)
        {
            var child = mesh.GetChild(i);
            // The lid is not a coin. Every other direct child must be an ItemProxy, so that it can
            // be taken in as a piece of its own.
            if (child.Name == "GZ") continue;
            Assert.NotNull(child.GameObject.GetComponent<ItemProxy>());
            coins++;
        }
        Assert.True(coins >= 3);
    }

    [Theory]
    [InlineData("Special_LightningPole", ItemSpecialEffectType.Lightning), InlineData("Special_Puppy", ItemSpecialEffectType.Animal)]
    public void Special_pieces_point_at_their_effect(string name, ItemSpecialEffectType type)
    {
        using var content = new ContentHost();
        var mesh = content.Make(ItemTemplates.Folder + name).Transform.Find("Root/Mesh")!.GameObject;
        var effect = mesh.GetComponent<ItemProxy>()!.effectProxy!;
        Assert.Equal(type, effect.type);
        // Compares two booleans, so it checks both ways: the puppy must name a sound and the
        // lightning pole must not.
        Assert.Equal(type == ItemSpecialEffectType.Animal, effect.soundName.Length > 0);
    }
}
