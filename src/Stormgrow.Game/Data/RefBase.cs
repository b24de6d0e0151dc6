namespace Stormgrow.Game.Data;

/// <summary>
/// Base of every table row class. <see cref="LoadByLine"/> puts the row's cells in the one static
/// slot <see cref="lineValue"/> that the cell readers read from, so rows are read one at a time.
/// </summary>
public abstract partial class RefBase
{
    /// <summary>The cells of the row being read, by field name; empty between rows.</summary>
    protected static Dictionary<string, string> lineValue = new(StringComparer.Ordinal);

    /// <summary>The row number used in messages (rows counted from 3 in file order).</summary>
    public int line { get; private set; }

    /// <summary>The name of the key column.</summary>
    public virtual string GetFirstKeyName() => "refbase";

    /// <summary>Reads one row; row classes call this first and then read their columns.</summary>
    public virtual void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        lineValue = cells;
        line = lineNumber;
    }

    public static void ClearData() => lineValue = new Dictionary<string, string>(StringComparer.Ordinal);
}
