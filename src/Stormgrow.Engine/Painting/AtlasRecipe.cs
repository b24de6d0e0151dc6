namespace Stormgrow.Engine.Painting;

/// <summary>A named sprite painted by code onto a canvas of a fixed size, with optional 9-slice borders.</summary>
public sealed record AtlasRecipe(string Name, int Width, int Height, Action<PixelCanvas> Paint,
    int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0)
{
    public AtlasImage Render()
    {
        var canvas = new PixelCanvas(Width, Height);
        Paint(canvas);
        return new AtlasImage(Name, canvas, BorderLeft, BorderBottom, BorderRight, BorderTop);
    }
}
