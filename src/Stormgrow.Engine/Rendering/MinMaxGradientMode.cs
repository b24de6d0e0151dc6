namespace Stormgrow.Engine.Rendering;

public enum MinMaxGradientMode
{
    Color,

    /// <summary>A uniform pick between two colours for each particle.</summary>
    TwoColors,
}
