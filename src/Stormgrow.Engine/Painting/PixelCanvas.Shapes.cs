using System.Numerics;
using System.Runtime.CompilerServices;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Painting;

public sealed partial class PixelCanvas
{
    /// <summary>Fills a shape. Softness is the width in pixels of the edge ramp (1 is a crisp anti-aliased edge).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Shape shape, Paint paint, float opacity = 1, float softness = 1)
    {
        float soft = MathF.Max(softness, 1e-3f);
        float margin = soft * 0.5f + 1;
        var (x0, y0, x1, y1) = Clip(shape.Bounds, margin);
        bool solid = paint.IsSolid;
        var color = paint.Sample(0, 0);
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float px = x + 0.5f;
                float coverage = Math.Clamp(0.5f - shape.Distance(px, py) / soft, 0, 1);
                if (coverage <= 0)
                {
                    continue;
                }
                if (!solid)
                {
                    color = paint.Sample(px, py);
                }
                float a = color.A * coverage * opacity;
                BlendPremultiplied((y * Width + x) * 4, color.R * a, color.G * a, color.B * a, a);
            }
        }
    }

    /// <summary>Paints the shape's outline as a band of the given width centred on the edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint, float opacity = 1) => Fill(shape.Stroke(width), paint, opacity);

    /// <summary>Paints a band of the given width just outside the shape, to sit under it.</summary>
    public void Outline(Shape shape, float width, Paint paint, float opacity = 1) => Fill(shape.Expand(width), paint, opacity);

    /// <summary>A soft blurred copy of the shape, offset, under where the shape will be painted.</summary>
    public void DropShadow(Shape shape, Color color, Vector2 offset, float blur) =>
        Fill(shape.Translate(offset.X, offset.Y), color, 1, MathF.Max(1, blur));

    /// <summary>Light that fades out from the shape's edge with a gaussian-like falloff over the radius.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Glow(Shape shape, Color color, float radius, float intensity = 1)
    {
        float sigma = MathF.Max(radius, 1e-3f) / 2.5f;
        float inv = 1 / (2 * sigma * sigma);
        var (x0, y0, x1, y1) = Clip(shape.Bounds, radius);
        for (int y = y0; y < y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x < x1; x++)
            {
                float d = MathF.Max(0, shape.Distance(x + 0.5f, py));
                if (d >= radius)
                {
                    continue;
                }
                float a = color.A * intensity * MathF.Exp(-d * d * inv);
                BlendPremultiplied((y * Width + x) * 4, color.R * a, color.G * a, color.B * a, a);
            }
        }
    }

    private (int X0, int Y0, int X1, int Y1) Clip(Rect bounds, float margin) =>
        (Math.Max(0, (int)MathF.Floor(bounds.X - margin)),
         Math.Max(0, (int)MathF.Floor(bounds.Y - margin)),
         Math.Min(Width, (int)MathF.Ceiling(bounds.xMax + margin)),
         Math.Min(Height, (int)MathF.Ceiling(bounds.yMax + margin)));
}
