/*
 * Checks the draw lists that the UI builds for a backend: which graphics are in them, in what
 * order, and with what colour, quad, clip rectangle and texture. Each test builds a small canvas
 * tree, steps the host once so that the lists are made, and then looks up a graphic with ItemOf or
 * IsDrawn. Changes to a graphic are read back after another step. The host is created with the
 * test class and disposed after each test.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class DrawListTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Searches all lists and throws when the graphic is in none, so a missing item fails with its
    /// name; use IsDrawn to test for absence.
    /// </summary>
    private UiDrawItem ItemOf(Graphic g)
    {
        foreach (var list in host.Ui.DrawLists)
            foreach (var item in list.Items)
                if (item.Graphic == g) return item;
        throw new InvalidOperationException($"{g.Name} is not drawn");
    }

    private bool IsDrawn(Graphic g) => host.Ui.DrawLists.Any(l => l.Items.ToArray().Any(i => i.Graphic == g));

    [Fact]
    public void GroupAlphaMultipliesDownUnlessAGroupIgnoresItsParents()
    {
        var canvas = UiTestKit.MakeCanvas();
        var outer = UiTestKit.ImageBox("outer", canvas.Transform, 0, 0, 100, 100);
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = UiTestKit.ImageBox("inner", outer.Transform, 0, 0, 50, 50);
        inner.Color = new Color(1, 0, 0, 0.8f);
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var free = UiTestKit.ImageBox("free", outer.Transform, 0, 0, 50, 50);
        var g = free.GameObject.AddComponent<CanvasGroup>();
        g.Alpha = 0.9f;
        g.IgnoreParentGroups = true;
        host.Step(UiTestKit.Dt);

        // outer has its own 0.5. inner multiplies its colour by both groups, 0.8 * 0.5 * 0.5 =
        // 0.2. free ignores the outer group and keeps 0.9.
        Assert.Equal(0.5f, ItemOf(outer).Color.A, 4);
        Assert.Equal(0.2f, ItemOf(inner).Color.A, 4);
        Assert.Equal(0.9f, ItemOf(free).Color.A, 4);
    }

    [Fact]
    public void ListsFollowSortingOrderAndItemsHierarchyOrderWithNestedOverrideCanvasSeparate()
    {
        // The canvases are made out of sorting order, so the order of the lists cannot come from
        // the order of creation.
        var top = UiTestKit.MakeCanvas("top", order: 10);
        var bottom = UiTestKit.MakeCanvas("bottom", order: -1);
        var a = UiTestKit.ImageBox("a", bottom.Transform, 0, 0, 10, 10);
        var nestedBox = UiTestKit.Box("nested", bottom.Transform, 0, 0, 100, 100);
        var nested = nestedBox.GameObject.AddComponent<Canvas>();
        // Gives the nested canvas a list of its own. Its box sits between a and b in the tree, yet
        // bottom's list holds only those two.
        nested.OverrideSorting = true;
        nested.SortingOrder = 20;
        var inNested = UiTestKit.ImageBox("in-nested", nestedBox, 0, 0, 10, 10);
        var b = UiTestKit.ImageBox("b", bottom.Transform, 0, 0, 10, 10);
        var c = UiTestKit.ImageBox("c", top.Transform, 0, 0, 10, 10);
        host.Step(UiTestKit.Dt);

        Assert.Equal(new[] { "bottom", "top", "nested" }, host.Ui.DrawLists.Select(l => l.Canvas.Name));
        Assert.Equal(new Graphic[] { a, b }, host.Ui.DrawLists[0].Items.ToArray().Select(i => i.Graphic));
        Assert.Equal(c, host.Ui.DrawLists[1][0].Graphic);
        Assert.Equal(inNested, host.Ui.DrawLists[2][0].Graphic);
    }

    [Fact]
    public void ScaledCanvasGivesPixelQuadsFontSizesAndClipRects()
    {
        var canvas = UiTestKit.MakeCanvas(scaler: true);
        var view = UiTestKit.Box("view", canvas.Transform, 100, 100, 200, 100);
        view.GameObject.AddComponent<RectMask2D>();
        var label = UiTestKit.Box("label", view, -50, 0, 400, 50).GameObject.AddComponent<Text>();
        label.Content = "Stormgrow";
        label.FontSize = 40;
        label.OutlineDistance = 2;
        // Starts at 100 + 300 = 400 in canvas units, past the right edge of the view at 300, so
        // the mask leaves nothing of it to draw.
        var outside = UiTestKit.ImageBox("outside", view, 300, 0, 50, 50);
        host.Step(UiTestKit.Dt);

        var item = ItemOf(label);
        // The factor for a 540 pixel screen over a 750 unit reference; values in the draw item are
        // in pixels.
        const float s = 0.72f;
        Assert.Equal(UiDrawKind.Text, item.Kind);
        Assert.Equal(40 * s, item.FontSize, 3);
        Assert.Equal(2 * s, item.OutlineDistance, 3);
        // The label begins at 100 - 50 = 50 units, left of the view. Its quad keeps that edge; the
        // cut is left to the clip rectangle.
        Assert.Equal(50 * s, item.Quad.BottomLeft.X, 3);
        Assert.True(item.Clipped);
        Assert.Equal(100 * s, item.ClipRect.X, 3);
        Assert.Equal(100 * s, item.ClipRect.Y, 3);
        Assert.Equal(200 * s, item.ClipRect.Width, 3);
        Assert.Equal(100 * s, item.ClipRect.Height, 3);
        Assert.False(IsDrawn(outside));
    }

    [Fact]
    public void ImageCarriesSpriteFillAndPreservedAspectQuad()
    {
        var canvas = UiTestKit.MakeCanvas();
        var sprite = new Sprite("icon", 3, new Rect(0, 0, 64, 32), 256, 256, new Vector4(4, 4, 4, 4), 50f);
        var img = UiTestKit.ImageBox("icon", canvas.Transform, 0, 0, 100, 100);
        img.Sprite = sprite;
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillAmount = 0.25f;
        img.PreserveAspect = true;
        host.Step(UiTestKit.Dt);

        var item = ItemOf(img);
        Assert.Same(sprite, item.Sprite);
        Assert.Equal(0.25f, item.FillAmount);
        Assert.Equal(2f, item.SpritePixelScale, 4);
        // 2:1 sprite in a square with the pivot at the bottom: full width, half height, at the bottom.
        Assert.Equal(new UiQuad(new(0, 0), new(0, 50), new(100, 50), new(100, 0)), item.Quad);
        // The sprite's rectangle over the texture size: 64 / 256 = 0.25 and 32 / 256 = 0.125.
        Assert.Equal(new Rect(0, 0, 0.25f, 0.125f), sprite.UvRect);

        // Native size is the 64 x 32 sprite times its pixel scale of 2.
        img.SetNativeSize();
        Assert.Equal(new Vector2(128, 64), img.RectTransform.Size);

        var raw = UiTestKit.Box("raw", canvas.Transform, 0, 0, 10, 10).GameObject.AddComponent<RawImage>();
        raw.TextureId = 7;
        raw.UvRect = new Rect(0, 0, 0.5f, 1);
        host.Step(UiTestKit.Dt);
        var rawItem = ItemOf(raw);
        Assert.Equal((UiDrawKind.RawImage, 7, 0.5f), (rawItem.Kind, rawItem.TextureId, rawItem.UvRect.Width));
        // Only an id was set, so the item carries no texture object.
        Assert.Null(rawItem.Texture);

        // A texture made at run time travels with the item, so the backend can upload it.
        var stripes = new Texture2D("stripes", 4, 4);
        raw.Texture = stripes;
        host.Step(UiTestKit.Dt);
        rawItem = ItemOf(raw);
        Assert.Same(stripes, rawItem.Texture);
        Assert.Equal(stripes.Id, rawItem.TextureId);
        // Clearing the texture also clears the id; the 7 set earlier does not come back.
        raw.Texture = null;
        Assert.Equal(RawImage.NoTexture, raw.TextureId);
    }

    [Fact]
    public void HiddenMaskGraphicDisabledCanvasAndTransparentGraphicsAreNotDrawn()
    {
        var canvas = UiTestKit.MakeCanvas();
        var mask = UiTestKit.ImageBox("mask", canvas.Transform, 0, 0, 100, 100);
        mask.GameObject.AddComponent<Mask>().ShowMaskGraphic = false;
        var clear = UiTestKit.ImageBox("clear", canvas.Transform, 0, 0, 100, 100);
        clear.Color = Color.Clear;
        var off = new GameObject("off").AddComponent<RectTransform>();
        off.SetParent(canvas.Transform, false);
        var offCanvas = off.GameObject.AddComponent<Canvas>();
        var underOff = UiTestKit.ImageBox("under-off", off, 0, 0, 10, 10);
        // Switching off a canvas also hides the graphics under it, though those stay enabled
        // themselves.
        offCanvas.Enabled = false;
        host.Step(UiTestKit.Dt);

        Assert.False(IsDrawn(mask));
        Assert.False(IsDrawn(clear));
        Assert.False(IsDrawn(underOff));

        // Destroyed during the frame: gone from the list the backend draws after that frame.
        var doomed = UiTestKit.ImageBox("doomed", canvas.Transform, 0, 0, 10, 10);
        // Shows that the graphic is drawn first, so its absence later can only come from
        // destroying it.
        host.Step(UiTestKit.Dt);
        Assert.True(IsDrawn(doomed));
        EngineObject.Destroy(doomed.GameObject);
        host.Step(UiTestKit.Dt);
        Assert.False(IsDrawn(doomed));
        // A hidden mask graphic still takes the pointer.
        Assert.True(host.Ui.IsOverUi(new Vector2(5, 5)));
    }
}
