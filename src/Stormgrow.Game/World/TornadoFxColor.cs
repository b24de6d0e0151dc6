namespace Stormgrow.Game.World;

/// <summary>
/// The look of one tornado part: a material name for meshes and "Body" particles, else one or two
/// particle start colours as six hex digits without "#".
/// </summary>
public sealed class TornadoFxColor
{
    public string itemId { get; set; } = string.Empty;
    public List<string> startColor { get; set; } = new();
}
