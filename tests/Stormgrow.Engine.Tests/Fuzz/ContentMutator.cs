using System.Text;
using CsCheck;

namespace Stormgrow.Engine.Tests.Fuzz;

/// <summary>
/// Generators of damaged content: a real file with a few edits applied, random JSON-like text or
/// plain random bytes. Shared by the fuzz tests of the engine and of the game.
/// </summary>
public static class ContentMutator
{
    public static readonly Gen<ContentEdit> Edit = Gen.Select(
        Gen.Enum<EditKind>(), Gen.Double[0, 1], Gen.Int[0, 600], Gen.Int[0, 1000], Gen.Byte.Array[1, 12],
        (kind, at, length, pick, payload) => new ContentEdit(kind, at, length, pick, payload));

    /// <summary>Text assembled from parser-breaking tokens, letters and digits.</summary>
    public static readonly Gen<string> TokenSoup = Gen.OneOf(
            Gen.Int[0, ContentEdit.Tokens.Length - 1].Select(i => ContentEdit.Tokens[i]),
            Gen.String[Gen.Char.AlphaNumeric, 0, 8],
            Gen.Const("\"a\":"))
        .List[0, 60]
        .Select(parts => string.Concat(parts));

    /// <summary>Mostly damaged copies of <paramref name="seeds"/>, some random text, some random bytes.</summary>
    public static Gen<byte[]> Damaged(IReadOnlyList<byte[]> seeds)
    {
        if (seeds.Count == 0) throw new ArgumentException("No seed files", nameof(seeds));
        var mutated = Gen.Select(Gen.Int[0, seeds.Count - 1], Edit.Array[1, 5], (i, edits) => Apply(seeds[i], edits));
        return Gen.Frequency(
            (16, mutated),
            (2, TokenSoup.Select(Encoding.UTF8.GetBytes)),
            (1, Gen.String.Select(Encoding.UTF8.GetBytes)),
            (1, Gen.Byte.Array[0, 200]));
    }

    public static byte[] Apply(byte[] seed, IEnumerable<ContentEdit> edits)
    {
        var data = new List<byte>(seed);
        foreach (var edit in edits) edit.Apply(data);
        return data.ToArray();
    }

    /// <summary>A readable form of a failing case: its length and (at most) its first 3000 characters.</summary>
    public static string Describe(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        return $"{bytes.Length} bytes: " + (text.Length > 3000 ? text[..3000] + "…" : text);
    }
}
