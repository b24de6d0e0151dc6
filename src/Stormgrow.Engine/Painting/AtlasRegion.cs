using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Painting;

/// <summary>
/// Where a sprite sits in the atlas: a pixel rect with its origin at the top-left of the image, and the
/// 9-slice borders in pixels (all zero for a sprite that is not sliced).
/// </summary>
public readonly record struct AtlasRegion(Rect Rect, int BorderLeft, int BorderBottom, int BorderRight, int BorderTop)
{
    public bool IsSliced => BorderLeft > 0 || BorderBottom > 0 || BorderRight > 0 || BorderTop > 0;
}
