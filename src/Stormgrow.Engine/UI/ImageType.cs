namespace Stormgrow.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch.</summary>
    Sliced,

    /// <summary>The sprite repeated at native size (the centre, if bordered).</summary>
    Tiled,

    /// <summary>Partly drawn by <c>FillMethod</c> and <c>FillAmount</c>.</summary>
    Filled,
}
