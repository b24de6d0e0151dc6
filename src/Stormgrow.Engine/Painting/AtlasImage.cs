namespace Stormgrow.Engine.Painting;

/// <summary>A named painted image waiting to be packed, with its 9-slice borders (left, bottom, right, top).</summary>
public sealed record AtlasImage(string Name, PixelCanvas Canvas, int BorderLeft = 0, int BorderBottom = 0, int BorderRight = 0, int BorderTop = 0);
