namespace Stormgrow.Game.Screens.Skin;

/// <summary>
/// Maps a grid cell to the scroll position that shows it, for the skin window's layout: the content
/// hangs from the top of the viewport (anchored y 0 shows the first row, larger values scroll down)
/// and a cell's anchored y is its centre's distance below the content's top, as a negative number.
/// </summary>
public static class SkinScroll
{
    /// <summary>
    /// The content's anchored y that centres the cell in the viewport, kept within the scroll range
    /// so the first and last rows stop at the viewport's edges.
    /// </summary>
    public static float ContentY(float cellY, float viewportHeight, float contentHeight)
    {
        float max = Math.Max(0f, contentHeight - viewportHeight);
        return Math.Clamp(-cellY - viewportHeight / 2f, 0f, max);
    }
}
