namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>The three radial fills: a quarter turn about a corner, a half turn about an edge's middle, a full turn about the centre.</summary>
internal enum RadialFill
{
    Quarter,
    Half,
    Full,
}
