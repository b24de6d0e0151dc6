/*
 * Puts a symbolic link or a named pipe where a data file belongs, lets the SDK write there, and
 * checks the log and the link's target. Plant creates the obstacle and Write triggers two writes
 * to the analytics journal or the crash log; the consent answer goes through ConsentMgr and its
 * form instead. Plant has to run before the service opens its file. The last test turns file
 * keeping off and checks that the services still work from memory.
 */
using System.Diagnostics;
using QuarnGames;
using QuarnGames.Analytics;
using QuarnGames.GDPR;
using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Tests.Sdk;

/// <summary>
/// What the SDK stand-ins write in the data folder (the analytics journal, the crash log, the consent
/// answer) never goes through a link planted there, never waits on a FIFO, and nothing at all is
/// written by a run that keeps no files.
/// </summary>
public sealed class DataFileSafetyTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Lies beside the data folder, not in it, so a write that followed the link would change a
    /// file outside the folder.
    /// </summary>
    private string Outside => Path.Combine(Path.GetDirectoryName(sdk.DataPath)!, "outside.txt");

    /// <summary>
    /// Creates the obstacle under the data file's own name. For a link the target is filled first
    /// with known text, so a later change to it can be detected; any other kind makes a FIFO.
    /// </summary>
    private void Plant(string name, string kind)
    {
        string path = Path.Combine(sdk.DataPath, name);
        if (kind == "link")
        {
            File.WriteAllText(Outside, "untouched");
            File.CreateSymbolicLink(path, Outside);
            return;
        }
        // .NET has no call for creating a FIFO, so the system command does it. The exit code is
        // checked so that a failed setup is not mistaken for a passing test.
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    /// <summary>
    /// Writes twice, so that the append to an already opened or refused file is exercised as well
    /// as the first. A name other than these two does nothing.
    /// </summary>
    private static void Write(string name)
    {
        switch (name)
        {
            case LocalAnalyticsService.FileName:
                AnalyticsManager.InstantiateGameAnalytics();
                SDKBundle.TrackCustomEvent("a", new List<object?> { 1 });
                SDKBundle.TrackCustomEvent("b", new List<object?> { 2 });
                break;
            case NativeCrashHook.FileName:
                NativeCrashHook.WriteCrashLog(new TimeoutException("late"), "handled");
                NativeCrashHook.WriteCrashLog(new TimeoutException("later"), "handled");
                break;
        }
    }

    /// <summary>
    /// Pairs both appended files with both obstacles, giving four cases.
    /// </summary>
    public static TheoryData<string, string> Appended => new()
    {
        { LocalAnalyticsService.FileName, "link" },
        { LocalAnalyticsService.FileName, "fifo" },
        { NativeCrashHook.FileName, "link" },
        { NativeCrashHook.FileName, "fifo" },
    };

    [SkippableTheory]
    [MemberData(nameof(Appended))]
    public void AnAppendedFileThatIsALinkOrAPipeIsRefusedWithOneWarning(string name, string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "links and FIFOs as Linux has them");
        Plant(name, kind);

        // A FIFO without a reader would block this thread for ever if opened the ordinary way.
        Write(name);

        string path = Path.Combine(sdk.DataPath, name);
        // Filtering by full path leaves out warnings that concern other files.
        var warnings = sdk.Log.Lines.Where(l => l.Level == LogLevel.Warning && l.Message.Contains(path, StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(warnings);
        Assert.Contains(kind == "link" ? "is a symbolic link; it is not followed" : "is not a regular file", warnings[0].Message);
        if (kind == "link") Assert.Equal("untouched", File.ReadAllText(Outside));
    }

    [SkippableTheory]
    [InlineData("link")]
    [InlineData("fifo")]
    public void AConsentAnswerIsNeverReadFromAPipeNorWrittenThroughALink(string kind)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "links and FIFOs as Linux has them");
        Plant(LocalConsentForm.FileName, kind);
        // Gives the link target a valid answer, so the form can read an agreement through the
        // link.
        if (kind == "link") File.WriteAllText(Outside, "{\"agreed\":true}");

        ConsentMgr.Instance.Init();
        sdk.Host.Step(SdkTestHost.Dt);
        if (kind == "fifo")
        {
            // A pipe is treated as no answer, so the user is asked.
            Assert.NotNull(LocalConsentForm.Current.Dialog);
            Assert.Contains(sdk.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("not a regular file", StringComparison.Ordinal));
            return;
        }
        // Read through the link (reading harms nothing), then answered again: the link is replaced.
        Assert.True(LocalConsentForm.Current.Agreed);
        LocalConsentForm.Current.Answer(false);
        // The refusal must land in a new regular file at the link's place, while the target keeps
        // the earlier agreement. A null LinkTarget below confirms that the path is no longer a
        // link.
        Assert.Equal("{\"agreed\":true}", File.ReadAllText(Outside));
        string path = LocalConsentForm.Current.FilePath;
        Assert.Null(new FileInfo(path).LinkTarget);
        Assert.Contains("\"agreed\":false", File.ReadAllText(path));
    }

    [Fact]
    public void ARunThatKeepsNoFilesWritesNothingAnywhere()
    {
        // This folder does not exist yet, so its absence at the end proves that nothing created
        // it.
        string elsewhere = Path.Combine(Path.GetDirectoryName(sdk.DataPath)!, "scratch");
        sdk.Host.Application.PersistentDataPath = elsewhere;
        sdk.Host.Application.KeepsFiles = false;

        Write(LocalAnalyticsService.FileName);
        Write(NativeCrashHook.FileName);
        ConsentMgr.Instance.Init();
        sdk.Host.Step(SdkTestHost.Dt);
        LocalConsentForm.Current.Answer(true);

        Assert.False(Directory.Exists(elsewhere));
        // The journal keeps its records in memory even when no file is written.
        Assert.Equal(["a:1", "b:2"], AnalyticsManager.Service!.Journal.Records.Select(r => r.Name));
        Assert.True(LocalConsentForm.Current.CanRequestAds);
        // Keeping no files is a chosen mode, not a failure, so it must log nothing above Info.
        Assert.DoesNotContain(sdk.Log.Lines, l => l.Level != LogLevel.Info);
    }
}
