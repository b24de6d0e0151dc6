using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Data;

/// <summary>
/// Reads tab-separated tables: first into rows of named cells keyed by their first cell, then each
/// row into a typed row object. Bad rows are logged and skipped; nothing here throws.
/// </summary>
public static partial class D2TableMgr
{
    /// <summary>
    /// Stage one on a loaded text resource; an empty map when the resource is missing (null text).
    /// </summary>
    public static OrderedDictionary<string, Dictionary<string, string>> LoadTable(
        string name, string? text, int fieldLine, int contentLine) =>
        text == null ? new() : LoadTableByText(name, text, fieldLine, contentLine);

    /// <summary>Stage one: text to an ordered map from each row's first cell to its cells by field name.</summary>
    public static OrderedDictionary<string, Dictionary<string, string>> LoadTableByText(
        string name, string text, int fieldLine, int contentLine)
    {
        var rows = new OrderedDictionary<string, Dictionary<string, string>>(StringComparer.Ordinal);
        List<string>? fields = null;
        int number = 0;
        foreach (string raw in text.Split('\n'))
        {
            // A line break is LF or CRLF; an empty piece is no line at all, whichever the file uses.
            if (raw.Length == 0 || raw == "\r") continue;
            number++;
            if (string.IsNullOrWhiteSpace(raw)) continue;
            if (number == fieldLine)
            {
                fields = ReadFields(raw);
                continue;
            }
            if (number < contentLine) continue;
            if (fields == null)
            {
                Log.Error(string.Format(Culture, "ParseTable fieldCnt null(fieldLine: {0}), name: {1}", fieldLine, name));
                return rows;
            }
            AddRow(rows, fields, raw, name, number);
        }
        return rows;
    }

    private static List<string> ReadFields(string line)
    {
        var fields = new List<string>();
        foreach (string piece in line.Split('\t')) fields.Add(piece.Trim());
        return fields;
    }

    private static void AddRow(
        OrderedDictionary<string, Dictionary<string, string>> rows, List<string> fields, string line, string name, int number)
    {
        string[] cells = line.Split('\t');
        if (cells.Length <= 1 && cells.Length < fields.Count)
        {
            Log.Error(string.Format(Culture, "这是一个空行,表:{0} , 行:{1}", name, number));
            return;
        }
        var map = new Dictionary<string, string>(fields.Count, StringComparer.Ordinal);
        for (int j = 0; j < fields.Count; j++)
            map[fields[j]] = j < cells.Length ? cells[j].Trim() : string.Empty;

        string key = cells[0];
        if (!rows.TryAdd(key, map))
        {
            Log.Error(string.Format(Culture,
                "ParseTable duplicate row: an item with the same key has already been added, table: {0}, key: {1}, line: {2}",
                name, key, number));
        }
    }
}
