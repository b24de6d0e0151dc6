namespace Stormgrow.Game.World;

/// <summary>A decoration file: the decoration objects of one exported scene object.</summary>
public sealed class SceneDecorationData
{
    public string sceneName { get; set; } = string.Empty;
    public List<DecorItem> decorItems { get; set; } = new();
}
