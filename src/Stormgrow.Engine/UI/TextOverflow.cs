namespace Stormgrow.Engine.UI;

/// <summary>What text does at its rectangle's edge along one axis.</summary>
public enum TextOverflow
{
    /// <summary>Horizontally: wrap lines at the width. Vertically: cut lines that do not fit.</summary>
    Wrap,

    /// <summary>Run past the rectangle.</summary>
    Overflow,
}
