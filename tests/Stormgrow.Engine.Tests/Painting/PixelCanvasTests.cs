/*
 * Draws simple shapes, gradients, glows and shadows on small canvases and compares single pixels
 * with values worked out by hand. Colours are floats with straight alpha, and a pixel is judged at
 * its centre, so pixel x stands for x + 0.5. Each test builds its own canvas, draws on it and
 * reads it through GetPixel, or through ToRgba32 for the exported bytes. Tolerances are given
 * where blending or edge coverage makes the result inexact.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;

namespace Stormgrow.Engine.Tests.Painting;

public class PixelCanvasTests
{
    [Fact]
    public void Filled_circle_covers_its_inside_and_nothing_far_outside()
    {
        var canvas = new PixelCanvas(64, 64);
        canvas.Fill(Shape.Circle(32, 32, 20), Color.Red);
        Assert.Equal(Color.Red, canvas.GetPixel(32, 32));
        // The centre of this pixel is about 17.5 from the circle's centre, inside the radius of
        // 20; in row 9 the distance is about 22.5.
        Assert.Equal(Color.Red, canvas.GetPixel(32, 14));
        Assert.Equal(0, canvas.GetPixel(32, 9).A);
        Assert.Equal(0, canvas.GetPixel(2, 2).A);
        // Area matches πr² to within the anti-aliased rim.
        float area = canvas.CoveredFraction(0.5f) * 64 * 64;
        // The area is about 1257 pixels. The rim is about 126 pixels long, so the margin of 60
        // allows roughly half a pixel of error along it.
        Assert.InRange(area, MathF.PI * 400 - 60, MathF.PI * 400 + 60);
    }

    [Fact]
    public void Edges_are_anti_aliased_by_partial_coverage()
    {
        var canvas = new PixelCanvas(64, 64);
        // The edge runs through pixel centres on x = 40.5, so those pixels are half covered.
        canvas.Fill(Shape.Rectangle(new Rect(0, 0, 40.5f, 64)), Color.White);
        Assert.Equal(1, canvas.GetPixel(39, 10).A, 3);
        Assert.Equal(0.5f, canvas.GetPixel(40, 10).A, 3);
        Assert.Equal(0, canvas.GetPixel(41, 10).A, 3);

        var round = new PixelCanvas(64, 64);
        round.Fill(Shape.Circle(32, 32, 20), Color.White);
        int partial = 0;
        for (int y = 0; y < 64; y++)
        {
            for (int x = 0; x < 64; x++)
            {
                float a = round.GetPixel(x, y).A;
                if (a is > 0 and < 1)
                {
                    partial++;
                    // Partly covered pixels may lie only within one pixel of the radius, so
                    // blending cannot leak into the inside or far out.
                    float r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(32, 32));
                    Assert.InRange(r, 19, 21);
                }
            }
        }
        // Without this count a hard-edged circle would pass, since the range check above would
        // never run.
        Assert.True(partial > 60, $"only {partial} edge pixels are blended");
    }

    [Fact]
    public void Alpha_over_compositing_mixes_by_the_top_alpha()
    {
        var canvas = new PixelCanvas(4, 4);
        canvas.Clear(Color.Blue);
        canvas.Fill(Shape.Rectangle(new Rect(0, 0, 4, 4)), new Color(1, 0, 0, 0.25f));
        var mixed = canvas.GetPixel(1, 1);
        // Red is 1 * 0.25, blue keeps 1 * 0.75, and alpha is 0.25 + 0.75 = 1.
        Assert.Equal(0.25f, mixed.R, 4);
        Assert.Equal(0.75f, mixed.B, 4);
        Assert.Equal(1, mixed.A, 4);

        // Half-transparent over transparent keeps its straight colour.
        var empty = new PixelCanvas(4, 4);
        empty.Fill(Shape.Rectangle(new Rect(0, 0, 4, 4)), new Color(0.2f, 0.4f, 0.6f, 0.5f));
        var kept = empty.GetPixel(2, 2);
        // Only the colour channels are rounded, so alpha must be exactly 0.5. A colour left
        // multiplied by alpha would show red as 0.1.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.5f), kept with { R = MathF.Round(kept.R, 4), G = MathF.Round(kept.G, 4), B = MathF.Round(kept.B, 4) });
    }

    [Fact]
    public void DrawImage_composites_at_an_offset_and_clips()
    {
        var sprite = new PixelCanvas(4, 4);
        sprite.Clear(new Color(0, 1, 0, 0.5f));
        var canvas = new PixelCanvas(8, 8);
        canvas.Clear(Color.Red);
        // The sprite would reach column and row 9, but the canvas ends at 7, so only its first 2
        // by 2 pixels land.
        canvas.DrawImage(sprite, 6, 6);
        Assert.Equal(new Color(0.5f, 0.5f, 0, 1), canvas.GetPixel(7, 7));
        Assert.Equal(Color.Red, canvas.GetPixel(5, 5));
    }

    [Fact]
    public void Gradients_follow_their_axis()
    {
        var linear = Paint.Linear(new Vector2(0, 0), new Vector2(10, 0), Color.Black, Color.White);
        // Only the position along the axis counts: x = 5 of 10 gives 0.5 whatever y is. Points
        // before the start or past the end take the end colours.
        Assert.Equal(0.5f, linear.Sample(5, 3).R, 4);
        Assert.Equal(0f, linear.Sample(-5, 0).R, 4);
        Assert.Equal(1f, linear.Sample(50, 0).R, 4);
        // Stops are fractions of the radius. Distance 5 of 10 hits the red stop, and 7.5 lies
        // midway between red and black, hence 0.5.
        var radial = Paint.Radial(new Vector2(0, 0), 10, (0, Color.White), (0.5f, Color.Red), (1, Color.Black));
        Assert.Equal(Color.Red, radial.Sample(0, 5));
        Assert.Equal(0.5f, radial.Sample(7.5f, 0).R, 4);
    }

    [Fact]
    public void Glow_fades_with_distance_and_stops_at_its_radius()
    {
        var canvas = new PixelCanvas(64, 8);
        canvas.Glow(Shape.Rectangle(new Rect(0, 0, 10, 8)), Color.White, 20);
        // Starts above the highest alpha, so the first pixel passes; from then on each must be
        // strictly fainter than the one before.
        float previous = 2;
        for (int x = 10; x < 30; x++)
        {
            float a = canvas.GetPixel(x, 4).A;
            Assert.True(a < previous, $"glow rises at x={x}");
            previous = a;
        }
        Assert.True(canvas.GetPixel(10, 4).A > 0.9f);
        // This pixel's centre is 21.5 from the shape's edge at x = 10, beyond the radius of 20.
        Assert.Equal(0, canvas.GetPixel(31, 4).A);
    }

    [Fact]
    public void Drop_shadow_is_offset_and_soft()
    {
        var canvas = new PixelCanvas(64, 64);
        // The offset moves the shadow's centre to (32, 40) and its lower rim to y = 50, where
        // alpha must be partial. Its top is then at y = 30, so row 20 lies more than the softness
        // of 8 away and stays empty.
        canvas.DropShadow(Shape.Circle(32, 32, 10), Color.Black, new Vector2(0, 8), 8);
        Assert.True(canvas.GetPixel(32, 40).A > 0.95f);
        float rim = canvas.GetPixel(32, 50).A;
        Assert.InRange(rim, 0.05f, 0.95f);
        Assert.Equal(0, canvas.GetPixel(32, 20).A);
    }

    [Fact]
    public void Export_is_straight_alpha_and_bleeds_colour_into_transparent_pixels()
    {
        var canvas = new PixelCanvas(8, 1);
        canvas.SetPixel(0, 0, new Color(1, 0, 0, 0.5f));
        var bytes = canvas.ToRgba32();
        // Alpha 0.5 * 255 = 127.5 is exported as 128, while red stays 255 because it is not
        // multiplied by alpha.
        Assert.Equal([255, 0, 0, 128], bytes[..4]);
        // The transparent neighbour carries red so filtering does not darken the edge; alpha stays 0.
        Assert.Equal([255, 0, 0, 0], bytes[4..8]);
        // Byte 31 is the alpha of the eighth and last pixel: 7 * 4 + 3.
        Assert.Equal(0, bytes[31]);
    }

    [Fact]
    public void Out_of_range_pixels_are_refused()
    {
        var canvas = new PixelCanvas(4, 4);
        // Valid coordinates run from 0 to 3, so 4 is the first one refused. A canvas with no width
        // is refused on construction.
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.GetPixel(4, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new PixelCanvas(0, 4));
    }
}
