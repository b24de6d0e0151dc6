using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Tests.Data;

/// <summary>A fresh host with a captured log and, when asked, a content folder of its own.</summary>
public class TableTestHost : IDisposable
{
    private string? contentRoot;

    protected TableTestHost() => Host.Log.Capture = true;

    protected EngineHost Host { get; } = new();

    protected string[] Errors => Lines(LogLevel.Error);

    protected string[] Warnings => Lines(LogLevel.Warning);

    protected string[] Lines(LogLevel level) =>
        Host.Log.Lines.Where(l => l.Level == level).Select(l => l.Message).ToArray();

    /// <summary>Writes a table file under a private content folder and points the resources at it.</summary>
    protected void WriteTable(string name, string text)
    {
        if (contentRoot == null)
        {
            contentRoot = Path.Combine(Path.GetTempPath(), "stormgrow-tables-" + Guid.NewGuid().ToString("N"));
            Host.Resources.ContentRoot = contentRoot;
        }
        string folder = Path.Combine(contentRoot, "refdata");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, name + ".txt"), text);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (contentRoot != null && Directory.Exists(contentRoot)) Directory.Delete(contentRoot, recursive: true);
        GC.SuppressFinalize(this);
    }
}
