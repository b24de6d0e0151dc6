/*
 * Reads one table row through each typed reader of RefBase, so that a test can check every
 * conversion on a single object.
 */
using Stormgrow.Game.Data;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Data;

/// <summary>A row class with one column of every reader kind, for the parser tests.</summary>
public sealed class RefProbe : RefBase
{
    public int Id;
    public int Count;
    public float Rate;
    public bool Flag;
    public string Label = string.Empty;
    public PropType Kind;

    public override string GetFirstKeyName() => "Id";

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        // Must come before the readers, which take only a column name and work on the cells passed
        // here.
        base.LoadByLine(cells, lineNumber);
        Id = GetInt("Id");
        Count = GetInt("Count");
        Rate = GetFloat("Rate");
        Flag = GetBool("Flag");
        Label = GetString("Label");
        Kind = GetEnum<PropType>("Kind");
    }
}
