/*
 * Checks which QuarnLog messages reach the engine's log at each level, and that disabling them
 * leaves other logging alone. QuarnLog keeps its level and switch in static state, so each test
 * sets them before it logs.
 */
using QuarnGames;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class QuarnLogTests : IDisposable
{
    private readonly EngineHost host = new() { Log = { Capture = true } };

    public void Dispose() => host.Dispose();

    /// <summary>
    /// DEBUG passes all three messages, WARNING drops the info line, and ERROR leaves the error
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(QuarnLogLevel.DEBUG, true, true)]
    [InlineData(QuarnLogLevel.WARNING, false, true)]
    [InlineData(QuarnLogLevel.ERROR, false, false)]
    public void EachLevelLetsThroughWhatIsAboveIt(QuarnLogLevel level, bool info, bool warning)
    {
        QuarnLog.Initialize(level);
        QuarnLog.Log("T", "info");
        QuarnLog.LogW("T", "warning");
        QuarnLog.LogE("T", "error");

        Assert.Equal(info, host.Log.Lines.Contains(new LogLine(LogLevel.Info, " QuarnSDKBundle/T: info")));
        Assert.Equal(warning, host.Log.Lines.Contains(new LogLine(LogLevel.Warning, " QuarnSDKBundle/T: warning")));
        Assert.Contains(new LogLine(LogLevel.Error, " QuarnSDKBundle/T: error"), host.Log.Lines);
    }

    [Fact]
    public void DisabledLogsSilenceOnlyTheSdkUntilInitialisedAgain()
    {
        QuarnLog.DisableLogs();
        QuarnLog.LogE("T", "hidden");
        // Goes straight to the engine's log, so it must appear although the SDK's own error above
        // is hidden.
        Log.Info("game line");
        Assert.False(QuarnLog.IsLogsEnabled());

        // Initialize also lifts the earlier disabling; setting a level is enough to turn logging
        // back on.
        QuarnLog.Initialize(QuarnLogLevel.DEBUG);
        QuarnLog.Log("T", "shown");

        Assert.Equal(["game line", " QuarnSDKBundle/T: shown"], host.Log.Lines.Select(l => l.Message));
    }
}
