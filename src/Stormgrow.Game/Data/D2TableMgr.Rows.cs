using System.Globalization;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Data;

// Stage two: rows of cells to typed row objects.
public static partial class D2TableMgr
{
    internal static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The table name of a row class: its short name without "Ref", in lower case ("RefSkin" gives "skin").</summary>
    public static string TableName<TValue>() => TableName(typeof(TValue));

    public static string TableName(Type rowClass) => rowClass.Name[3..].ToLowerInvariant();

    /// <summary>Stage two: fills the table from the stage-one rows; a row that fails is logged and left out.</summary>
    public static bool LoadByTable<TKey, TValue>(
        IDictionary<TKey, TValue> table, OrderedDictionary<string, Dictionary<string, string>> rows)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        string name = TableName<TValue>();
        int counter = 3;
        foreach (var row in rows)
        {
            // A row may fail for any reason (a missing enumeration column, a key that is not a
            // value); it is reported and left out, and the rows after it are read as usual.
            try
            {
                LoadGenericLineBySelf(table, row.Value, counter);
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
                Log.Error(string.Format(Culture, "{0}表第{1}行解析错误 字段填写错误或是枚举不存在或是存在空行", name, counter));
            }
            finally
            {
                RefBase.ClearData();
            }
            counter++;
        }
        Log.Info(string.Format(Culture, "LoadTable:<{0}> end !!! cnt:{1}", name, table.Count));
        return true;
    }

    /// <summary>Turns one row of cells into a <typeparamref name="TValue"/> and stores it under its key.</summary>
    public static void LoadGenericLineBySelf<TKey, TValue>(IDictionary<TKey, TValue> table, Dictionary<string, string> cells, int line)
        where TKey : notnull
        where TValue : RefBase, new()
    {
        var value = new TValue();
        cells.TryGetValue(value.GetFirstKeyName(), out string? keyText);
        TKey key = ParseKey<TKey>(keyText, typeof(TValue).Name);
        value.LoadByLine(cells, line);
        RefBase.ClearData();
        table[key] = value;
    }

    private static TKey ParseKey<TKey>(string? text, string rowClass)
    {
        var type = typeof(TKey);
        if (type == typeof(int))
        {
            int number = int.TryParse(text, NumberStyles.Integer, Culture, out int parsed) ? parsed : 0;
            return (TKey)(object)number;
        }
        if (type == typeof(string))
        {
            return text == null
                ? throw new TableRowException(rowClass + " row has no key text")
                : (TKey)(object)text;
        }
        if (type.IsEnum)
        {
            if (text != null && Enum.TryParse(type, text, ignoreCase: true, out object? parsed) && Enum.IsDefined(type, parsed))
                return (TKey)parsed;
            throw new TableRowException($"{rowClass} key \"{text}\" is not a value of {type.Name}");
        }
        throw new TableRowException($"{rowClass} key type {type.Name} is not supported");
    }
}
