namespace Stormgrow.Game.World;

/// <summary>The exporter's ground settings; carried, not read.</summary>
public sealed class GroundConfig
{
    public string GroundJson = string.Empty;
    public string GroundEditorJson = string.Empty;
    public string GroundSkin = string.Empty;
}
