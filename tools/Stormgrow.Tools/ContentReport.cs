namespace Stormgrow.Tools;

/// <summary>What the content checker found: errors fail the check, notes only inform.</summary>
public sealed class ContentReport
{
    public List<string> Errors { get; } = new();

    public List<string> Notes { get; } = new();

    public int LevelFiles { get; set; }

    public bool Ok => Errors.Count == 0;
}
