/*
 * Checks how FxMgr answers messages: FxPlay brings up a pooled effect, FlyText a pooled floating
 * text, and a kind it does not know leaves a warning. The pooling tests send a message, find the
 * object by its clone name, let the host run for a while and then read the object's state. A
 * second message must hand back the same instance with the first run's changes undone. xunit
 * builds a new instance of the class for each case, so cases do not share a host.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Match;

public sealed class FxMgrTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Pooled instances carry the key plus a suffix, so FX_Eat is looked up as FX_Eat(Clone).
    /// </summary>
    private static GameObject? Active(string name) => GameObject.Find(name + "(Clone)");

    [Theory]
    [InlineData(FxType.Explode, "FX_explosion")]
    [InlineData(FxType.Lightning, "FX_Lightning")]
    [InlineData(FxType.Kill, "FX_Eat")]
    [InlineData(FxType.Revive, "Revive")]
    public void AnEffectPlaysWhereAndAsLargeAsAskedAndGoesBackToThePoolAfterTwoSeconds(FxType type, string key)
    {
        var at = new Vector3(3f, 0f, -4f);
        Send.Msg(Messages.FxPlay, type, at, 5.4f);
        var fx = Active(key);
        Assert.NotNull(fx);
        Assert.Equal(at, fx.Transform.Position);
        Assert.Equal(new Vector3(5.4f), fx.Transform.LocalScale);
        var systems = fx.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(systems);
        game.Step();
        Assert.All(systems, s => Assert.True(s.ParticleCount > 0));

        // The two waits bracket the two-second life: still active at 1.9 s, back in the pool by
        // 2.1 s.
        game.Wait(1.9f);
        Assert.True(fx.ActiveSelf);
        game.Wait(0.2f);
        Assert.False(fx.ActiveSelf);
        Assert.Contains(fx, ObjectPool.Instance.poolDic[key + "(Clone)"]);

        Send.Msg(Messages.FxPlay, type, Vector3.Zero, 1f);
        Assert.Same(fx, Active(key));
    }

    [Fact]
    public void AKindWithoutAnEffectIsReported()
    {
        Send.Msg(Messages.FxPlay, (FxType)9, Vector3.Zero, 1f);
        Assert.Contains("FxMgr: no effect for 9", game.Warnings);
    }

    [Fact]
    public void AFloatingTextShowsItsValueRisesFadesAndReturnsItselfToThePool()
    {
        var at = new Vector3(1f, 2f, 3f);
        // The camera exists before the text is sent, as the text's screen place depends on it. The
        // text lies 13 units further along z and 1 to the side.
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 2f, -10f);
        eye.AddComponent<Camera>();
        Send.Msg(Messages.FlyText, 7, at, 8f);
        var text = Active(FxMgr.FlyTextKey);
        Assert.NotNull(text);
        var label = text.Transform.Find(FxMgr.FlyTextLabel)!.GameObject.GetComponent<Text>()!;
        Assert.Equal("+7", label.Content);
        // Drawn by the UI: on a canvas, kept over the world point by its anchor.
        Assert.NotNull(text.GetComponentInParent<Canvas>());
        var anchor = text.GetComponent<WorldAnchor>()!;
        Assert.Equal(at, anchor.Offset);
        var screen = eye.GetComponent<Camera>()!.WorldToScreenPoint(at);
        var placed = game.Host.Ui.LocalToScreenPoint((RectTransform)text.Transform.Parent!, new Vector2(text.Transform.LocalPosition.X, text.Transform.LocalPosition.Y));
        // Both routes to the screen, projecting the world point and converting the canvas
        // position, must agree to one decimal place.
        Assert.Equal(screen.X, placed.X, 1);
        Assert.Equal(screen.Y, placed.Y, 1);
        float small = text.Transform.LocalScale.X;

        game.Wait(0.7f);
        var root = text.Transform.Find("Root")!;
        Assert.True(root.LocalPosition.Y > 30f);
        Assert.True(label.Color.A < 1f);

        game.Wait(0.3f);
        Assert.False(text.ActiveSelf);

        Send.Msg(Messages.FlyText, 12, Vector3.Zero, 30f);
        Assert.Same(text, Active(FxMgr.FlyTextKey));
        Assert.Equal("+12", label.Content);
        // A kill's text is larger than a small object's.
        Assert.True(text.Transform.LocalScale.X > small, $"{text.Transform.LocalScale.X} after {small}");
        // Read before another frame runs, so the reset of the first run's rise and fade must
        // happen when the text is taken from the pool.
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        Assert.Equal(1f, label.Color.A);
    }
}
