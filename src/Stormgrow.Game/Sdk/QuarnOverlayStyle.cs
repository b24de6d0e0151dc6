using Stormgrow.Engine.Mathematics;

namespace QuarnGames;

/// <summary>Text style of the SDK's developer overlay.</summary>
public sealed class QuarnOverlayStyle
{
    public int FontSize { get; set; } = 13;

    public bool Bold { get; set; }

    public Color TextColor { get; set; } = Color.White;
}
