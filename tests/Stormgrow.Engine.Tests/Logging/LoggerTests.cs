using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Tests.Logging;

public sealed class LoggerTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly Logger log = new() { Capture = true };

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void LinesGoToTheFileAsTheyAreLogged()
    {
        string path = folder.File("game.log");
        Assert.True(log.OpenFile(path));
        log.Info("one");
        log.Error("two");

        // Readable while the logger still holds the file: nothing waits in a buffer.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Equal("[Info] one\n[Error] two\n", reader.ReadToEnd().ReplaceLineEndings("\n"));
    }

    [SkippableFact]
    public void ALogFileOnAFullDiskIsClosedWithOneWarningAndLoggingGoesOn()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to stand in for a full disk");
        string path = folder.File("game.log");
        File.CreateSymbolicLink(path, "/dev/full");
        Assert.True(log.OpenFile(path));

        log.Info("first");
        log.Info("second");
        log.Warning("third");

        var lines = log.Lines.Select(Logger.Format).ToList();
        Assert.Equal(4, lines.Count);
        Assert.Equal(["[Info] first", "[Info] second", "[Warning] third"], lines.Where(l => !l.Contains("log file")));
        string notice = Assert.Single(lines, l => l.Contains("log file"));
        Assert.StartsWith($"[Warning] cannot write the log file {path}: ", notice);
    }
}
