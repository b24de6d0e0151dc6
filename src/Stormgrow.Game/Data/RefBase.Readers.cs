using System.Globalization;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Data;

// Typed cell readers. Bad numbers read as 0 quietly; missing columns, bad booleans and unknown
// enumeration names are logged and read as the zero value.
public abstract partial class RefBase
{
    private static CultureInfo Culture => D2TableMgr.Culture;

    protected int GetInt(string field)
    {
        if (!TryCell(field, out string text) || text.Length == 0) return 0;
        return int.TryParse(text, NumberStyles.Integer, Culture, out int value) ? value : 0;
    }

    /// <summary>
    /// A count the game relies on (an experience need, a price, a reward): text that is not a whole
    /// number reads as <paramref name="fallback"/>, a number outside <paramref name="min"/> to
    /// <paramref name="max"/> as the nearest bound, each with a warning naming the file, row and column.
    /// </summary>
    protected int GetInt(string field, int min, int max, int fallback)
    {
        if (!TryCell(field, out string text)) return fallback;
        if (!long.TryParse(text, NumberStyles.Integer, Culture, out long value))
        {
            // Numbers beyond even a long are huge, not missing.
            if (text.Length > 0 && text.TrimStart('-', '+').All(char.IsAsciiDigit)) value = text.StartsWith('-') ? long.MinValue : long.MaxValue;
            else
            {
                WarnCell(field, text.Length == 0 ? "is empty" : $"\"{text}\" is not a whole number", fallback);
                return fallback;
            }
        }
        if (value >= min && value <= max) return (int)value;
        int bounded = value < min ? min : max;
        WarnCell(field, string.Format(Culture, "{0} is outside {1} to {2}", text, min, max), bounded);
        return bounded;
    }

    protected float GetFloat(string field)
    {
        if (!TryCell(field, out string text) || text.Length == 0) return 0f;
        // A duration or price of NaN or infinity is never meant; read it like any other bad number.
        return float.TryParse(text, NumberStyles.Float, Culture, out float value) && float.IsFinite(value) ? value : 0f;
    }

    protected bool GetBool(string field)
    {
        if (!TryCell(field, out string text) || text.Length == 0) return false;
        if (string.Equals(text, "true", StringComparison.OrdinalIgnoreCase)) return true;
        if (!string.Equals(text, "false", StringComparison.OrdinalIgnoreCase)) LogColumnError(field, text);
        return false;
    }

    protected string GetString(string field) => TryCell(field, out string text) ? text : string.Empty;

    /// <summary>
    /// The enumeration value named in the cell (any letter case, or its number). A missing column
    /// fails the whole row; an unknown name is logged and reads as the zero value.
    /// </summary>
    protected TEnum GetEnum<TEnum>(string field) where TEnum : struct, Enum
    {
        if (!TryCell(field, out string text))
            throw new TableRowException($"{GetType().FullName} has no column {field}");
        if (text.Length == 0) return default;
        if (Enum.TryParse(text, ignoreCase: true, out TEnum value) && Enum.IsDefined(value)) return value;
        Log.Error(string.Format(Culture, "字段名{0}:填写错误 {1}枚举不存在{2}这个值, 将返回一个默认值", field, typeof(TEnum).Name, text));
        return default;
    }

    private bool TryCell(string field, out string text)
    {
        if (lineValue.TryGetValue(field, out string? value))
        {
            text = value;
            return true;
        }
        LogColumnError(field, string.Empty);
        text = string.Empty;
        return false;
    }

    /// <summary>The file the row came from, as the resources name it ("refdata/player").</summary>
    public string TableFile => BaseRefDataMgr<RefDataMgr>.basic_refdata + D2TableMgr.TableName(GetType());

    private void WarnCell(string field, string problem, int used) =>
        Log.Warning(string.Format(Culture, "{0} row {1}, {2}: {3}; {4} is used", TableFile, line, field, problem, used));

    private void LogColumnError(string field, string value) =>
        Log.Error(string.Format(Culture, "表\"{0}\"：第{1}行第{2}列数据填写错误: {3}", GetType().FullName, line, field, value));
}
