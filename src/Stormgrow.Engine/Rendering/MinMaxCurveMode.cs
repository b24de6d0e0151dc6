namespace Stormgrow.Engine.Rendering;

public enum MinMaxCurveMode
{
    Constant,

    /// <summary>A uniform pick between two constants for each particle.</summary>
    TwoConstants,
}
