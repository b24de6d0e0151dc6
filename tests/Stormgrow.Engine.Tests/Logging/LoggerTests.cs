using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Tests.Logging;

[Collection(ProcessWide.Name)]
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

        // Readable while the logger still holds the file: nothing waits in a buffer. Each line starts
        // with the UTC time.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[Info\] one\n\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z \[Error\] two\n$",
            reader.ReadToEnd().ReplaceLineEndings("\n"));
    }

    [Fact]
    public void TheFileIsRotatedAtItsLimitKeepingThePreviousPart()
    {
        string path = folder.File("game.log");
        File.WriteAllText(path, new string('o', 300) + "\n");
        log.MaxFileBytes = 200;
        // Already past the limit when opened: the old text becomes the previous part at once.
        Assert.True(log.OpenFile(path));
        for (int i = 0; i < 12; i++) log.Info($"line {i:D2} " + new string('x', 20));
        log.Dispose();

        static List<int> Numbers(string file) =>
            File.ReadAllLines(file).Select(l => int.Parse(l.Split("line ")[1][..2], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        var current = Numbers(path);
        var previous = Numbers(path + ".1");
        Assert.True(new FileInfo(path).Length <= 200, $"{new FileInfo(path).Length} bytes");
        Assert.True(new FileInfo(path + ".1").Length <= 200, $"{new FileInfo(path + ".1").Length} bytes");
        Assert.Equal(11, current[^1]);
        // The previous part ends where the current one begins; nothing older than that is kept.
        Assert.Equal(current[0] - 1, previous[^1]);
        Assert.False(File.Exists(path + ".2"));
    }

    [SkippableTheory]
    [InlineData("link")]
    [InlineData("fifo")]
    public void ALinkOrAPipeAtTheLogNameIsRefusedWithAWarning(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "links and FIFOs as Linux has them");
        string path = folder.File("game.log");
        string outside = folder.File("outside.txt");
        File.WriteAllText(outside, "");
        if (kind == "link") File.CreateSymbolicLink(path, outside);
        else
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
            mkfifo.WaitForExit();
        }
        var error = new StringWriter();
        var standardError = Console.Error;
        Console.SetError(error);
        try
        {
            // A FIFO without a reader would block for ever here if it were opened the ordinary way.
            Assert.False(log.OpenFile(path));
        }
        finally
        {
            Console.SetError(standardError);
        }
        log.Info("kept in memory");

        Assert.StartsWith($"[Warning] cannot open log file {path}: {path} is ", error.ToString());
        Assert.Contains(kind == "link" ? "a symbolic link; it is not followed" : "not a regular file", error.ToString());
        Assert.Equal("", File.ReadAllText(outside));
        Assert.True(log.Contains("kept in memory"));
    }

    [SkippableFact]
    public void ALogFileOnAFullDiskIsClosedWithOneWarningAndLoggingGoesOn()
    {
        Skip.IfNot(File.Exists("/dev/full"), "no /dev/full to stand in for a full disk");
        // The device itself (a link to it would be refused): every write ends in "no space left".
        const string path = "/dev/full";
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
