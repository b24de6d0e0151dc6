using System.Globalization;
using System.Reflection;

namespace Stormgrow.Engine.Platform;

/// <summary>Facts and requests about the running application.</summary>
public sealed class ApplicationInfo
{
    private bool focused = true;

    public bool QuitRequested { get; private set; }

    /// <summary>
    /// Where the game keeps its files; the executable sets it from its data folder. Until then it is a
    /// private temporary folder (made only when something writes), so a host in a test or tool never
    /// touches the player's real data.
    /// </summary>
    public string PersistentDataPath { get; set; } =
        Path.Combine(Path.GetTempPath(), "stormgrow-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// False for a run that saves nothing (the data folder cannot be written, or is read only): the
    /// game's journals and answers then stay in memory, so no file and no temporary folder is left.
    /// </summary>
    public bool KeepsFiles { get; set; } = true;

    /// <summary>Frames per second the loop aims for; -1 leaves it to the backend.</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>The device language, from the user's UI culture at start (settable for tests).</summary>
    public SystemLanguage SystemLanguage { get; set; } = SystemLanguages.FromCulture(CultureInfo.CurrentUICulture);

    /// <summary>The game's version, <see cref="ProductVersion"/> unless a test sets another.</summary>
    public string Version { get; set; } = ProductVersion;

    /// <summary>The version our assemblies were built with (the one set for the whole build).</summary>
    public static string ProductVersion { get; } = BuiltVersion();

    /// <summary>Whether the loop keeps running at full speed while the window is unfocused.</summary>
    public bool RunInBackground { get; set; }

    public bool IsFocused => focused;

    /// <summary>
    /// Raised when the window gains (true) or loses (false) focus. The executable forwards it to
    /// <see cref="EngineHost.NotifyFocus"/> so components hear it too.
    /// </summary>
    public event Action<bool>? FocusChanged;

    public void Quit() => QuitRequested = true;

    /// <summary>Called by the backend when the window's focus changes; repeats are ignored.</summary>
    public void SetFocused(bool hasFocus)
    {
        if (focused == hasFocus) return;
        focused = hasFocus;
        FocusChanged?.Invoke(hasFocus);
    }

    private static string BuiltVersion()
    {
        var assembly = typeof(ApplicationInfo).Assembly;
        string? informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Drop the "+commit" build metadata the SDK appends.
            int plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus > 0 ? informational[..plus] : informational;
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
