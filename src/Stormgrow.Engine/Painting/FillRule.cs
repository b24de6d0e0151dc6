namespace Stormgrow.Engine.Painting;

/// <summary>How a polygon that crosses itself decides what is inside.</summary>
public enum FillRule
{
    EvenOdd,
    NonZero,
}
