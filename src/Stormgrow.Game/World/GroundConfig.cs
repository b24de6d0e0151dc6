namespace Stormgrow.Game.World;

/// <summary>The exporter's ground settings; carried, not read.</summary>
public sealed class GroundConfig
{
    public string GroundJson { get; set; } = string.Empty;
    public string GroundEditorJson { get; set; } = string.Empty;
    public string GroundSkin { get; set; } = string.Empty;
}
