using Stormgrow.Engine;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art.Ui;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests;

/// <summary>
/// A fresh engine host with the game installed, a wall clock that stands still, captured log lines
/// and a record of every window opened and closed. <see cref="Boot"/> loads the start scene and runs
/// its first frame, which takes the game to the main state. Unless told otherwise the player stands
/// at <see cref="MenuLevel"/>, where the menu stays open (on level 1 it starts the first match at once).
/// </summary>
public sealed class GameTestHost : IDisposable
{
    public static readonly DateTime StartTime = new(2026, 12, 30, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>A level past the first match with no prop unlocking and no coin level.</summary>
    public const int MenuLevel = 8;

    public GameTestHost(bool boot = true, Action<GameTestHost>? beforeBoot = null, bool consentAnswered = true, int level = MenuLevel)
    {
        Host = new EngineHost();
        Host.Log.Capture = true;
        // A returning player: the consent dialog of a first launch would sit above every window.
        if (consentAnswered) AnswerConsent(Host.Application.PersistentDataPath);
        Clock = new ManualWallClock(StartTime);
        WallClock.Current = Clock;
        StartScene.Install(Host);
        if (level != 1) Host.Store.SetInt(SaveKeys.LEVEL, level);
        RegisterSilentSounds(Host);
        RegisterPaintedSprites(Host);
        beforeBoot?.Invoke(this);
        if (boot) Boot();
    }

    public EngineHost Host { get; }

    public ManualWallClock Clock { get; }

    /// <summary>"open X" and "close X" for every window, with the frame it happened in.</summary>
    public List<(string Event, int Frame)> WindowEvents { get; } = new();

    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public IEnumerable<string> Warnings => Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Message);

    /// <summary>A silent clip for every recipe the game's sounds use, as the desktop backend registers real ones.</summary>
    /// <summary>A plain sprite under every painted name, as the backend registers the painted ones (no pixels are painted here).</summary>
    public static void RegisterPaintedSprites(EngineHost host)
    {
        foreach (string name in UiAtlasRecipes.Names) host.Resources.Register("Atlas/" + SpriteNames.Pack + "/" + name, new Sprite(name));
    }

    public static void RegisterSilentSounds(EngineHost host)
    {
        foreach (string recipe in SoundCatalog.Recipes.Values.Distinct())
            host.Resources.Register(LocalAssetMgr.basic_music + recipe, new AudioClip(recipe, new float[4410], 1, 44100));
    }

    public void RegisterWindow<T>(Template template) where T : BaseWindow =>
        StartScene.RegisterWindow(Host.Resources, typeof(T).Name, template);

    public void Boot()
    {
        var windows = WindowMgr.Instance;
        windows.WindowOpened += name => WindowEvents.Add(("open " + name, Host.Time.FrameCount));
        windows.WindowClosed += name => WindowEvents.Add(("close " + name, Host.Time.FrameCount));
        Host.Scenes.LoadScene(StartScene.Name);
        Step();
    }

    public void Step(int frames = 1, float dt = 1f / 60f) => Host.Run(frames, dt);

    /// <summary>Steps until <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void Wait(float seconds, float dt = 1f / 60f)
    {
        int frames = (int)MathF.Ceiling(seconds / dt - 1e-3f);
        Host.Run(frames, dt);
    }

    public bool IsOpen<T>() where T : BaseWindow => WindowMgr.Instance.IsOpen(typeof(T).Name);

    private static void AnswerConsent(string dataPath)
    {
        Directory.CreateDirectory(dataPath);
        File.WriteAllText(Path.Combine(dataPath, QuarnGames.Platform.LocalConsentForm.FileName), "{\"agreed\":true}\n");
    }

    public void Dispose()
    {
        string data = Host.Application.PersistentDataPath;
        Host.Dispose();
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }
}
