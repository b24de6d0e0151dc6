/*
 * Describes one reproducible way to damage a content file and applies it to the file's bytes. All
 * choices are in the record's values and nothing is drawn at random here, so the same edit on the
 * same bytes gives the same result. Apply turns the fraction into a position and branches on the
 * kind; the helpers below it find keys, numbers and values by scanning for single bytes, without
 * parsing, so they also work on data that earlier edits have already broken.
 */
using System.Text;

namespace Stormgrow.Engine.Tests.Fuzz;

/// <summary>
/// One damaging edit. <see cref="At"/> is a position as a fraction of the length, so the edit lands
/// in any file; <see cref="Pick"/> chooses a token or a variant; <see cref="Payload"/> holds raw bytes.
/// </summary>
public sealed record ContentEdit(EditKind Kind, double At, int Length, int Pick, byte[] Payload)
{
    /// <summary>Text that breaks parsers: wrong types, extreme and non-finite numbers, stray syntax.</summary>
    public static readonly string[] Tokens =
    [
        "null", "true", "false", "\"\"", "\"x\"", "[]", "{}", "[null]", "{\"x\":1}", "0", "-1", "1.5", "-0",
        "2147483648", "-2147483649", "99999999999999999999999", "1e39", "-1e39", "1e999", "4.9e-325",
        "NaN", "Infinity", "-Infinity", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "\"1e999\"", "\"\\uD800\"",
        "\"\\u0000\"", ",", ":", "\"", "{", "}", "[", "]", "\\", "/*", "//", "\t", "\n", "\r", "\r\n", "\t\t\t",
        "-", "abc", "\u00e9", "\u4e2d\u6587", "\ud83c\udf2a",
    ];

    /// <summary>
    /// Kept apart from Tokens because these go in place of a number as bare text; forms such as
    /// "01", "1." and "0x10" are not valid JSON.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "-1", "0", "-2147483648", "2147483647", "2147483648", "-99999999999999999999", "1e39", "-1e39",
        "1e999", "NaN", "Infinity", "-Infinity", "1.7976931348623157e308", "0.000000000000000000000000000000000000000000001",
        "3.4028236e38", "-0", "01", "1.", ".5", "1e", "0x10",
    ];

    private static readonly byte[][] BadUtf8 =
    [
        [0xFF], [0xC3, 0x28], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0x80], [0xC0, 0xAF], [0x00],
        [0xE2, 0x82], [0xF4, 0x90, 0x80, 0x80],
    ];

    private static readonly uint[] ExtremeInts = [0x7FFFFFFF, 0x7FFFFFF8, 0x80000000, 0xFFFFFFFF, 0x00FFFFFF, 0x0000FFFF, 0];

    /// <summary>
    /// Changes the list in place. At must lie between 0 and 1, and Length and Pick must not be
    /// negative, or the range calls and table lookups throw.
    /// </summary>
    public void Apply(List<byte> data)
    {
        // With At 0.5 and 10 bytes this is 5. At 1 gives the count itself, which is valid for
        // inserting but not for indexing.
        int pos = (int)(At * data.Count);
        switch (Kind)
        {
            case EditKind.FlipBit:
                // Hence the clamp to the last byte; empty data has no bit to flip.
                if (data.Count > 0) data[Math.Min(pos, data.Count - 1)] ^= (byte)(1 << (Pick % 8));
                break;
            case EditKind.Truncate:
                data.RemoveRange(pos, data.Count - pos);
                break;
            case EditKind.InsertToken:
                data.InsertRange(pos, Utf8(Tokens[Pick % Tokens.Length]));
                break;
            case EditKind.DeleteSpan:
                data.RemoveRange(pos, Math.Min(Length, data.Count - pos));
                break;
            case EditKind.DuplicateSpan:
                // GetRange makes a copy, so the list is not read while it is being inserted into.
                data.InsertRange(pos, data.GetRange(pos, Math.Min(Length, data.Count - pos)));
                break;
            case EditKind.DuplicateKey:
                DuplicateMember(data, pos);
                break;
            case EditKind.ReplaceNumber:
                ReplaceNumber(data, pos, Numbers[Pick % Numbers.Length]);
                break;
            case EditKind.WrongType:
                ReplaceValue(data, pos, Tokens[Pick % Tokens.Length]);
                break;
            case EditKind.DeepNesting:
                // From 10 to 409 levels: a Length of 405 gives 10 + 5 = 15.
                int depth = 10 + Length % 400;
                string open = Pick % 2 == 0 ? "[" : "{\"a\":";
                // Must test Pick the same way as the opening, so that the nesting is balanced and
                // only its depth is unusual.
                string close = Pick % 2 == 0 ? "]" : "}";
                ReplaceValue(data, pos, string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth)));
                break;
            case EditKind.LineEnds:
                ChangeLineEnds(data);
                break;
            case EditKind.ByteOrderMark:
                ToggleBom(data);
                break;
            case EditKind.NonUtf8:
                data.InsertRange(pos, BadUtf8[Pick % BadUtf8.Length]);
                break;
            case EditKind.RandomBytes:
                data.InsertRange(pos, Payload);
                break;
            case EditKind.ExtremeInt32:
                // Binary formats keep lengths and sizes as big-endian 32-bit numbers.
                uint value = ExtremeInts[Pick % ExtremeInts.Length];
                // Overwrites rather than inserts, highest byte first, so the bytes after it keep
                // their offsets. Near the end only the bytes that fit are written.
                for (int i = 0; i < 4 && pos + i < data.Count; i++) data[pos + i] = (byte)(value >> (24 - 8 * i));
                break;
        }
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static int IndexOf(List<byte> data, byte value, int from)
    {
        for (int i = from; i < data.Count; i++)
            if (data[i] == value) return i;
        return -1;
    }

    // From the next quote to the comma after it, copied in front of itself: "key": value, twice.
    private static void DuplicateMember(List<byte> data, int pos)
    {
        int quote = IndexOf(data, (byte)'"', pos);
        if (quote < 0) return;
        int comma = IndexOf(data, (byte)',', quote);
        if (comma < 0) return;
        // In {"a":1,"b":2} from position 1 this gives {"a":1,"a":1,"b":2}. The comma is copied
        // along to keep the members separated; without a later quote or comma the data stays as it
        // was.
        data.InsertRange(quote, data.GetRange(quote, comma - quote + 1));
    }

    private static bool IsNumberByte(byte b) => b is (>= (byte)'0' and <= (byte)'9') or (byte)'-' or (byte)'+' or (byte)'.' or (byte)'e' or (byte)'E';

    private static void ReplaceNumber(List<byte> data, int pos, string number)
    {
        // Looks for a digit first, since a sign, dot or "e" alone may belong to other text.
        // Stepping back then picks up the sign and any digits before pos, so -12.5 is replaced
        // whole even when pos falls inside it.
        int start = pos;
        while (start < data.Count && data[start] is not (>= (byte)'0' and <= (byte)'9')) start++;
        if (start == data.Count) return;
        while (start > 0 && IsNumberByte(data[start - 1])) start--;
        int end = start;
        while (end < data.Count && IsNumberByte(data[end])) end++;
        data.RemoveRange(start, end - start);
        data.InsertRange(start, Utf8(number));
    }

    // The value after the next ':' (up to the next ',', '}' or ']', or line end) becomes the token.
    private static void ReplaceValue(List<byte> data, int pos, string token)
    {
        int colon = IndexOf(data, (byte)':', pos);
        if (colon < 0)
        {
            // Text without a later colon still gets damaged, by inserting the token at the
            // position.
            data.InsertRange(pos, Utf8(token));
            return;
        }
        // The scan knows nothing of nesting or strings: for "a":[1,2] it stops at the inner comma
        // and replaces only [1.
        int end = colon + 1;
        while (end < data.Count && data[end] is not ((byte)',' or (byte)'}' or (byte)']' or (byte)'\n')) end++;
        data.RemoveRange(colon + 1, end - colon - 1);
        data.InsertRange(colon + 1, Utf8(token));
    }

    private void ChangeLineEnds(List<byte> data)
    {
        // Decoding and encoding again turns invalid UTF-8 into replacement characters, so this
        // edit can change more than line ends.
        string text = Encoding.UTF8.GetString(data.ToArray());
        // The first variant reduces all pairs to "\n" before expanding, or an existing "\r\n"
        // would become "\r\r\n". The last one does turn such a pair into two "\r".
        string changed = (Pick % 3) switch
        {
            0 => text.Replace("\r\n", "\n", StringComparison.Ordinal).Replace("\n", "\r\n", StringComparison.Ordinal),
            1 => text.Replace("\r\n", "\n", StringComparison.Ordinal),
            _ => text.Replace("\n", "\r", StringComparison.Ordinal),
        };
        data.Clear();
        data.AddRange(Utf8(changed));
    }

    private void ToggleBom(List<byte> data)
    {
        // The count is tested first, so files shorter than a mark are not indexed past their end.
        bool hasBom = data.Count >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF;
        if (hasBom) data.RemoveRange(0, 3);
        else if (Pick % 2 == 0) data.InsertRange(0, [0xEF, 0xBB, 0xBF]);
        else data.InsertRange(0, [0xFF, 0xFE]);
    }
}
