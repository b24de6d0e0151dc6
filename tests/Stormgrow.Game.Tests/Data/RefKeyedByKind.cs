/*
 * Gives the loader a row keyed by the Kind column, which it names through GetFirstKeyName but does
 * not store in a field.
 */
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Tests.Data;

/// <summary>A row keyed by an enumeration column.</summary>
public sealed class RefKeyedByKind : RefBase
{
    public string Label = string.Empty;

    public override string GetFirstKeyName() => "Kind";

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        // Runs first because GetString receives only a column name and relies on the row handed
        // over here.
        base.LoadByLine(cells, lineNumber);
        Label = GetString("Label");
    }
}
