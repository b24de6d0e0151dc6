/*
 * Checks that saved lists and serialised maps survive damaged or random text. The list tests save
 * a real list, take the raw text from the host's store as the seed, and then put each mutated text
 * back under the same key, where GetList must return a list and not null. The map test skips the
 * store and deserialises directly, with JsonException as the one accepted failure.
 */
using System.Text;
using System.Text.Json;
using CsCheck;
using Stormgrow.Engine.Tests.Fuzz;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Fuzz;

public sealed class LocalSaveFuzzTests : IDisposable
{
    private const string Key = "SKIN_LIST";

    private readonly HostBatch hosts = new();

    public void Dispose() => hosts.Dispose();

    /// <summary>Damaged list text as the store would hand it back, and random text with any characters.</summary>
    private static Gen<string> Texts(string seed) => Gen.Frequency(
        (4, ContentMutator.Damaged([Encoding.UTF8.GetBytes(seed)]).Select(Encoding.UTF8.GetString)),
        (1, Gen.String));

    [Fact]
    public void A_damaged_int_list_reads_as_a_list()
    {
        var host = hosts.Next();
        // The negative number and int.MaxValue put the seed near the edges of parsing: one extra
        // digit on 2147483647 no longer fits an int.
        LocalSave.SetList(Key, new List<int> { 1, 5, -3, int.MaxValue });
        string seed = host.Store.GetString(Key);
        FuzzRun.Check(Texts(seed), text => ListProperty<int>(text), Describe);
    }

    [Fact]
    public void A_damaged_string_list_reads_as_a_list()
    {
        var host = hosts.Next();
        // Multi-byte characters and escaped quotes give the mutator sequences to cut in half.
        // Decoding in Texts turns broken UTF-8 into replacement characters instead of throwing.
        LocalSave.SetList(Key, new List<string> { "Gold", "风暴", "a \"b\"" });
        string seed = host.Store.GetString(Key);
        FuzzRun.Check(Texts(seed), text => ListProperty<string>(text), Describe);
    }

    [Fact]
    public void A_damaged_map_is_rejected_by_the_reader_or_becomes_a_map()
    {
        string seed = JsonSerializer.Serialize(new Serialization<string, int>(new Dictionary<string, int> { ["Gold"] = 1, ["Red"] = 7 }));
        FuzzRun.Check(Texts(seed), MapProperty, Describe);
    }

    // Found by the fuzzer: a null key made the map throw.
    [Theory]
    [InlineData("{\"keys\":[null],\"values\":[1]}")]
    [InlineData("{\"keys\":null,\"values\":[1]}")]
    public void Shrunk_maps_leave_null_keys_out(string text) => MapProperty(text);

    private void ListProperty<T>(string text)
    {
        // The text goes into the host that Next returns, so this call has to come before GetList.
        hosts.Next().Store.SetString(Key, text);
        var list = LocalSave.GetList<T>(Key);
        Assert.NotNull(list);
    }

    private static void MapProperty(string text)
    {
        Serialization<string, int>? map;
        try
        {
            map = JsonSerializer.Deserialize<Serialization<string, int>>(text);
        }
        catch (JsonException)
        {
            return;
        }
        var dictionary = map?.ToDictionary();
        // The key count is only an upper limit, since repeated keys collapse and null keys are
        // left out: keys [null] allows one entry but may give none. A null key list sets the limit
        // to 0. The text "null" deserialises to a null map and skips the check.
        if (dictionary != null) Assert.True(dictionary.Count <= (map!.keys?.Count ?? 0));
    }

    /// <summary>
    /// Keeps failure reports readable by cutting the text after 3000 characters.
    /// </summary>
    private static string Describe(string text) => text.Length > 3000 ? text[..3000] + "…" : text;
}
