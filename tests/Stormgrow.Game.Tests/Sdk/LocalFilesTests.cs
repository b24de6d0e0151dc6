/*
 * Checks the exact content that the journals and the consent form leave on disk. Journals are
 * appended to by two separate objects, as two runs would do, and then read as bytes. The consent
 * tests first bring up the form through ConsentMgr, then put something in the way at its temporary
 * path and answer again.
 */
using System.Text.Json.Nodes;
using QuarnGames.GDPR;
using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Tests.Sdk;

/// <summary>What the local services leave in the data folder, read as raw bytes as any other reader would.</summary>
public sealed class LocalFilesTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    [Theory]
    [InlineData(LocalAnalyticsService.FileName)]
    [InlineData(LocalSocialSdk.FileName)]
    public void JournalsAreWholeJsonLinesWithoutAByteOrderMark(string fileName)
    {
        new JsonLinesJournal(fileName).Append("design", "first");
        // A second object on the same file must append to the first one's line. A writer that put
        // a byte-order mark at each opening would leave one in the middle here.
        var later = new JsonLinesJournal(fileName);
        later.Append("design", "second", new Dictionary<string, object?> { ["text"] = "Grüße, 風" });
        later.Append("design", "third");

        // Bytes are read because File.ReadAllText would silently drop a mark at the start.
        byte[] bytes = File.ReadAllBytes(Path.Combine(sdk.DataPath, fileName));
        Assert.Equal((byte)'{', bytes[0]);
        Assert.Equal((byte)'\n', bytes[^1]);
        Assert.False(bytes.AsSpan().IndexOf(new byte[] { 0xEF, 0xBB, 0xBF }) >= 0, "a byte-order mark in the file");
        // The final newline is trimmed first; otherwise the split would give a fourth, empty piece
        // that does not parse.
        string[] lines = System.Text.Encoding.UTF8.GetString(bytes).TrimEnd('\n').Split('\n');
        Assert.Equal(["first", "second", "third"], lines.Select(l => (string)JsonNode.Parse(l)!["name"]!));
        Assert.Equal("Grüße, 風", (string?)JsonNode.Parse(lines[1])!["fields"]!["text"]);
    }

    [Fact]
    public void AConsentAnswerReplacesTheOldOneWholeAndLeavesNoTempFile()
    {
        ConsentMgr.Instance.Init();
        sdk.Host.Step(SdkTestHost.Dt);
        var form = LocalConsentForm.Current;
        // A leftover temporary file must neither block the new answer nor remain after it.
        File.WriteAllText(form.TempPath, "left by a killed run");

        form.Answer(false);
        form.Answer(true);

        Assert.True((bool)JsonNode.Parse(File.ReadAllBytes(form.FilePath))!["agreed"]!);
        Assert.False(File.Exists(form.TempPath));
    }

    [Fact]
    public void AFolderAtTheTempNameIsBypassedAndTheAnswerLands()
    {
        ConsentMgr.Instance.Init();
        sdk.Host.Step(SdkTestHost.Dt);
        var form = LocalConsentForm.Current;
        form.Answer(false);
        // A folder at this name makes it impossible to create the temporary file there, so the
        // form has to use another name.
        Directory.CreateDirectory(form.TempPath);

        form.Answer(true);

        Assert.True((bool)JsonNode.Parse(File.ReadAllBytes(form.FilePath))!["agreed"]!);
        // The other name starts with the usual one plus a dash, and no such file may stay behind
        // once the answer is in place.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(form.FilePath)!, Path.GetFileName(form.TempPath) + "-*"));
        Assert.DoesNotContain(sdk.Log.Lines, l => l.Level == LogLevel.Warning);
    }
}
