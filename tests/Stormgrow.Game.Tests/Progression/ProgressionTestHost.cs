/*
 * Base class that gives each progression test its own engine host, a fixed starting time and a
 * list of the bus messages it asks for. A derived class calls Record for the kinds it needs; other
 * kinds are not listed. Disposing the host ends the test.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Progression;

/// <summary>A fresh host with a captured log, a wall clock the test moves, and a record of bus messages.</summary>
public class ProgressionTestHost : IDisposable
{
    protected static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Property initialisers run before this body, so Host and Clock already exist here.
    /// </summary>
    protected ProgressionTestHost()
    {
        Host.Log.Capture = true;
        WallClock.Current = Clock;
    }

    protected EngineHost Host { get; } = new();

    protected ManualWallClock Clock { get; } = new(Start);

    protected List<(SendType Kind, object[] Args)> Sent { get; } = new();

    protected long Now => TimeMgr.GetTimeStamp(true);

    protected string[] Warnings =>
        Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message).ToArray();

    protected void Record(params SendType[] kinds)
    {
        // The arguments are copied so that the list keeps them as they were when sent.
        foreach (var kind in kinds) Send.RegisterMsg(kind, args => Sent.Add((kind, SentArgs.Copy(args))));
    }

    protected SendType[] SentKinds => Sent.Select(s => s.Kind).ToArray();

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
