/*
 * Checks the scene helpers in Util: finding child controls, adding components, switching objects
 * on and off, setting transforms and loading sprites. Each test builds a small object tree on its
 * own host, calls the helper and inspects the objects afterwards. Several also pass null, which
 * the helpers must take without throwing.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class UtilTests : IDisposable
{
    private readonly EngineHost host = new();

    public UtilTests() => host.Log.Capture = true;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Counts activations, so a test can tell a real change of state from a redundant call.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Enables { get; private set; }

        protected override void OnEnable() => Enables++;
    }

    [Fact]
    public void ChildControlIsFoundByPathOrNothing()
    {
        var root = new GameObject("Win");
        var bg = new GameObject("BG");
        bg.Transform.SetParent(root.Transform, false);
        var img = new GameObject("Img");
        img.Transform.SetParent(bg.Transform, false);
        var image = img.AddComponent<Image>();

        Assert.Same(image, Util.GetChildControl<Image>(root, "BG/Img"));
        Assert.Null(Util.GetChildControl<Image>(root, "BG/Missing"));
        // The object exists here but has no Text, so a wrong component type gives null just as a
        // wrong path does.
        Assert.Null(Util.GetChildControl<Text>(root, "BG/Img"));
        Assert.Null(Util.GetChildControl<Image>(null, "BG/Img"));
    }

    [Fact]
    public void MissingComponentIsAddedOnceOnly()
    {
        var go = new GameObject("a");
        var first = Util.AddMissingComponent<Counter>(go);
        Assert.Same(first, Util.AddMissingComponent<Counter>(go));
        Assert.Same(first, Util.AddMissingComponent<Counter>(go.Transform));
        // The cast picks the Component overload, as a bare null would fit the GameObject one too.
        Assert.Null(Util.AddMissingComponent<Counter>((Component?)null));
    }

    [Fact]
    public void ExpandActiveRunsNoActivationWhenNothingChanges()
    {
        var go = new GameObject("a");
        var counter = go.AddComponent<Counter>();
        Util.SetExpandActive(go, true);
        // The single enable comes from AddComponent on an active object; setting active again must
        // not add another. Only the later off and on raises the count to 2.
        Assert.Equal(1, counter.Enables);
        Util.SetExpandActive(go, false);
        Util.SetExpandActive(go, true);
        Assert.Equal(2, counter.Enables);
    }

    [Fact]
    public void TransformSettersTouchOneValue()
    {
        var t = new GameObject("a").Transform;
        t.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        Util.SetPosY(t, 9);
        Util.SetPosZ(t, -4);
        Util.SetScale(t, 0.5f);
        Assert.Equal(new System.Numerics.Vector3(1, 9, -4), t.LocalPosition);
        Assert.Equal(new System.Numerics.Vector3(0.5f), t.LocalScale);
        Util.SetScale(null, 2f);
    }

    [Fact]
    public void SpriteSetterPutsTheSpriteOrClearsItWithALine()
    {
        var sprite = new Sprite("UI_btn_sound_on");
        // The resource path is built as Atlas, then the atlas name, then the sprite name, so the
        // key registered here must follow that pattern.
        host.Resources.Register("Atlas/UI/UI_btn_sound_on", sprite);
        var image = new GameObject("Img").AddComponent<Image>();

        Util.SetSprite(image, "UI_btn_sound_on", "UI", false);
        Assert.Same(sprite, image.Sprite);

        // A failed lookup must clear the sprite set before, not leave the old picture showing.
        Util.SetSprite(image, "missing", "UI", false);
        Assert.Null(image.Sprite);
        Assert.Contains("Sprite is null UI/missing", host.Log.Lines.Select(l => l.Message));
    }
}
