/*
 * Checks that CrashCallBack, once added to an object, makes NativeCrashHook write a crash report,
 * flush the save and log the callback. Each test adds the component or relies on its hook, then
 * calls the hook's handlers directly, so no real crash is needed. Results are read back from the
 * data folder and from the captured log.
 */
using QuarnGames;
using QuarnGames.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Storage;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class CrashCallBackTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>
    /// Throws and catches the exception because .NET fills in the stack trace only on a throw. The
    /// report test looks for this method's name in that trace.
    /// </summary>
    private static InvalidOperationException Thrown()
    {
        try
        {
            throw new InvalidOperationException("tornado lost its way");
        }
        catch (InvalidOperationException e)
        {
            return e;
        }
    }

    private string CrashLog() => File.ReadAllText(Path.Combine(sdk.DataPath, NativeCrashHook.FileName));

    [Fact]
    public void ACrashWritesTheReportFlushesTheSaveAndLogsTheCallback()
    {
        new GameObject("SDK").AddComponent<CrashCallBack>();
        sdk.Host.Store.SetInt("LEVEL", 12);

        NativeCrashHook.HandleUnhandledException(Thrown());

        string report = CrashLog();
        // The time comes from the test host's clock, which is why the whole header can be compared
        // exactly.
        Assert.StartsWith("2026-03-14T09:30:00.0000000Z unhandled\nSystem.InvalidOperationException: tornado lost its way\n", report, StringComparison.Ordinal);
        Assert.Contains(nameof(Thrown), report, StringComparison.Ordinal);
        // Opening the file as a new store reads what is on disk, so 12 can appear only if the
        // crash handler flushed the value set above.
        Assert.Equal(12, KeyValueStore.Open(Path.Combine(sdk.DataPath, "save.json")).GetInt("LEVEL"));
        Assert.True(sdk.Log.Contains("【CrashCallBack :CarshCallBack"));
    }

    [Fact]
    public void AHandledFailureIsReportedAsHandled()
    {
        new GameObject("SDK").AddComponent<CrashCallBack>();
        sdk.Host.Store.SetInt("Gold", 5);

        NativeCrashHook.HandleCaughtException(new TimeoutException("late"));
        NativeCrashHook.HandleCaughtException(new TimeoutException("later"));

        // Splitting on a marker gives one piece more than its occurrences: two reports give three
        // pieces, and three minus one is two. The second report must therefore be appended, not
        // written over the first.
        Assert.Equal(2, CrashLog().Split("handled\nSystem.TimeoutException").Length - 1);
        Assert.Equal(5, KeyValueStore.Open(Path.Combine(sdk.DataPath, "save.json")).GetInt("Gold"));
        Assert.Equal(2, sdk.Log.Count("【CrashCallBack :CarshHandle"));
    }

    [Fact]
    public void DestroyingTheComponentTakesTheHookAway()
    {
        var callBack = new GameObject("SDK").AddComponent<CrashCallBack>();
        Assert.True(NativeCrashHook.IsInstalled);

        EngineObject.Destroy(callBack.GameObject);
        // A frame runs between the destroy and the crash, so the component's removal is complete
        // when the hook is called.
        sdk.Host.Step(SdkTestHost.Dt);
        NativeCrashHook.HandleUnhandledException(Thrown());

        Assert.False(NativeCrashHook.IsInstalled);
        Assert.False(sdk.Log.Contains("【CrashCallBack :CarshCallBack"));
    }

    [Fact]
    public void AnUnwritableFolderStillFlushesWhatCanBeFlushed()
    {
        new GameObject("SDK").AddComponent<CrashCallBack>();
        string blocker = Path.Combine(sdk.DataPath, "blocker");
        File.WriteAllText(blocker, "");
        // A folder cannot be created beneath a regular file, so every attempt to write the report
        // here fails, whatever rights the test user has.
        sdk.Host.Application.PersistentDataPath = Path.Combine(blocker, "data");

        Assert.False(NativeCrashHook.WriteCrashLog(Thrown(), "unhandled"));
        // The handler must also accept a null exception, and the callback is still logged although
        // no report can be written.
        NativeCrashHook.HandleUnhandledException(null);

        Assert.True(sdk.Log.Contains("【CrashCallBack :CarshCallBack"));
    }
}
