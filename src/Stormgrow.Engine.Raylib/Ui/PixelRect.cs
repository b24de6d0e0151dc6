namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>A rectangle of whole pixels in an image, top-left origin.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;
}
