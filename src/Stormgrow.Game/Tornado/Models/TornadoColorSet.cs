using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Game.Tornado.Models;

/// <summary>
/// One colour of tornado: the tints of its funnel layers (materials) and the start colours of its
/// particles (hex "RRGGBB" without "#", as the colour files store them).
/// </summary>
public sealed record TornadoColorSet(
    string Colour,
    Color Outer,
    Color Inner,
    Color Core,
    Color Body,
    string DebrisLow,
    string DebrisHigh,
    string DustLow,
    string DustHigh,
    string Spark)
{
    public string OuterMaterial => $"Tornado_{Colour}_Outer";

    public string InnerMaterial => $"Tornado_{Colour}_Inner";

    public string CoreMaterial => $"Tornado_{Colour}_Core";

    public string RingMaterial => $"Tornado_{Colour}_Ring";

    public string BodyMaterial => $"Tornado_{Colour}_Body";

    public IEnumerable<string> MaterialNames => [OuterMaterial, InnerMaterial, CoreMaterial, RingMaterial, BodyMaterial];
}
