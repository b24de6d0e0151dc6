using System.Text.Json.Nodes;
using QuarnGames;
using QuarnGames.Platform;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Sdk;

/// <summary>
/// A fresh host with captured log lines, a temporary data folder, a manual wall clock and the SDK
/// settings written to a temporary content folder (the shipped file, with edits).
/// </summary>
internal sealed class SdkTestHost : IDisposable
{
    // A power of two, so that frame times add up exactly.
    public const float Dt = 0.0625f;

    private static readonly string ShippedSettings = Path.Combine(AppContext.BaseDirectory, "content", "SDKBundle", "Settings.json");

    private readonly string root;

    public SdkTestHost(Action<JsonObject>? editSettings = null, bool writeSettings = true)
    {
        root = Path.Combine(Path.GetTempPath(), "stormgrow-sdk-" + Guid.NewGuid().ToString("N"));
        DataPath = Path.Combine(root, "data");
        ContentPath = Path.Combine(root, "content");
        Directory.CreateDirectory(DataPath);
        Directory.CreateDirectory(ContentPath);
        Host = NewHost();
        if (writeSettings) WriteSettings(editSettings);
    }

    public EngineHost Host { get; private set; }

    public ManualWallClock Clock { get; private set; } = null!;

    public string DataPath { get; }

    public string ContentPath { get; }

    public Logger Log => Host.Log;

    /// <summary>Ads fill and answer quickly, the social SDK waits 1.5 s, as in the shipped file but without chance.</summary>
    public static void TestDefaults(JsonObject settings)
    {
        var local = settings["localServices"]!.AsObject();
        local["adFillRate"] = 1.0;
        local["adInitDelay"] = 0.5;
        local["adLoadDelay"] = 1.0;
    }

    public void WriteSettings(Action<JsonObject>? edit)
    {
        var settings = JsonNode.Parse(File.ReadAllText(ShippedSettings))!.AsObject();
        TestDefaults(settings);
        edit?.Invoke(settings);
        string folder = Path.Combine(ContentPath, "SDKBundle");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Settings.json"), settings.ToJsonString());
    }

    /// <summary>A new process on the same data folder and content: the store is saved and read back.</summary>
    public void Relaunch()
    {
        Host.Store.Flush();
        var time = Clock.UtcNow;
        Host.Dispose();
        Host = NewHost();
        Clock.UtcNow = time;
    }

    public QuarnSDKBundleBehaviour Boot() => new GameObject("QuarnSDKBundle").AddComponent<QuarnSDKBundleBehaviour>();

    /// <summary>Steps frames of <paramref name="dt"/> until <paramref name="seconds"/> have passed; the wall clock moves along.</summary>
    public void Advance(float seconds, float dt = Dt)
    {
        int frames = (int)MathF.Round(seconds / dt);
        for (int i = 0; i < frames; i++) Frame(dt);
    }

    private void Frame(float dt)
    {
        Clock.AdvanceSeconds(dt);
        Host.Step(dt);
    }

    /// <summary>Steps until the condition holds; fails after <paramref name="maxSeconds"/> of frame time.</summary>
    public void AdvanceUntil(Func<bool> condition, float maxSeconds = 30f, float dt = Dt)
    {
        for (float t = 0; t <= maxSeconds; t += dt)
        {
            if (condition()) return;
            Frame(dt);
        }
        Assert.Fail($"condition not reached within {maxSeconds} s");
    }

    public bool Logged(string tag, string message) => Log.Contains(QuarnLog.Format(tag, message));

    public int CountLogged(string tag, string message) => Log.Count(QuarnLog.Format(tag, message));

    public string[] AnalyticsLines()
    {
        string path = Path.Combine(DataPath, LocalAnalyticsService.FileName);
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    public List<string> DesignEvents() =>
        AnalyticsLines().Select(l => JsonNode.Parse(l)!).Where(n => (string?)n["kind"] == "design").Select(n => (string)n["name"]!).ToList();

    private EngineHost NewHost()
    {
        var host = new EngineHost();
        host.Log.Capture = true;
        host.Application.PersistentDataPath = DataPath;
        host.Resources.ContentRoot = ContentPath;
        host.Store.AttachFile(Path.Combine(DataPath, "save.json"));
        Clock = new ManualWallClock(new DateTime(2026, 3, 14, 9, 30, 0, DateTimeKind.Utc));
        WallClock.Current = Clock;
        return host;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(root, true);
        }
        catch (IOException)
        {
            // A file still open on some platform; the temp folder is cleaned by the system.
        }
    }
}
