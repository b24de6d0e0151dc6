namespace Stormgrow.Engine.Tests.Fuzz;

/// <summary>
/// Engine hosts for a fuzz run: a fresh one, capturing its log, every <see cref="BatchSize"/> cases,
/// so state left by one case cannot pile up over thousands.
/// </summary>
public sealed class HostBatch : IDisposable
{
    public const int BatchSize = 500;

    private readonly Action<EngineHost>? setUp;
    private EngineHost? host;
    private int used;

    public HostBatch(Action<EngineHost>? setUp = null) => this.setUp = setUp;

    /// <summary>The host for the next case, with an empty log capture.</summary>
    public EngineHost Next()
    {
        if (host == null || used == BatchSize)
        {
            host?.Dispose();
            host = new EngineHost();
            host.Log.Capture = true;
            setUp?.Invoke(host);
            used = 0;
        }
        used++;
        host.Log.ClearCapture();
        return host;
    }

    public void Dispose() => host?.Dispose();
}
