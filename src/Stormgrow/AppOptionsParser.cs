/*
 * Walks the arguments once from left to right and stops at the first error. For each one, a first
 * switch applies plain flags and moves on, or recognises a name that needs a value; the value is
 * then fetched, and a second switch checks and stores it. Window settings gather in their own
 * record and join the other options at the end. Both records are replaced by changed copies, so a
 * repeated option keeps its last value.
 */
using System.Globalization;
using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow;

/// <summary>
/// Parses the command line into <see cref="AppOptions"/>. Accepts "--name value" and "--name=value";
/// anything unknown, missing or out of range is an error with a message naming it.
/// </summary>
public static class AppOptionsParser
{
    /// <summary>A day: longer runs are surely a typo.</summary>
    public const int MaxSeconds = 86400;

    /// <summary>The options, or null with <paramref name="error"/> set.</summary>
    public static AppOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new AppOptions();
        var window = new AppSettings();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first '=' only, so "--input=a=b" yields "--input" and "a=b". Requiring
            // eq > 2 demands a name: "--=5" stays whole and is reported as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            switch (name)
            {
                // The guard covers both spellings. Help does not end parsing, so a bad argument
                // after it still returns an error.
                case "--help" or "-h" when inline == null:
                    options = options with { Help = true };
                    continue;
                case "--version" when inline == null:
                    options = options with { ShowVersion = true };
                    continue;
                case "--fullscreen" when inline == null:
                    window = window with { Fullscreen = true };
                    continue;
                case "--mute" when inline == null:
                    window = window with { Mute = true };
                    continue;
                case "--bench" when inline == null:
                    window = window with { Bench = true };
                    continue;
                case "--cheats" when inline == null:
                    options = options with { Cheats = true };
                    continue;
                case "--demo" when inline == null:
                    options = options with { Demo = true };
                    continue;
                case "--autoplay" when inline == null:
                    options = options with { Autoplay = true };
                    continue;
                case "--width" or "--height":
                    // Either dimension alone counts as a given size. Setting this before the value
                    // is checked does no harm, because a bad value discards the whole result.
                    window = window with { SizeGiven = true };
                    break;
                case "--frames" or "--seconds" or "--bench-from" or "--seed" or "--data-dir" or "--screenshot" or "--screenshot-every" or "--input":
                    break;
                default:
                    // A flag with an inline value fails its guard above and lands here, so
                    // "--mute=1" is told it takes no value, while "--foo" or a stray word is
                    // unknown.
                    error = inline != null && name is "--help" or "--version" or "--fullscreen" or "--mute" or "--bench" or "--cheats" or "--demo" or "--autoplay"
                        ? $"option {name} takes no value"
                        : $"unknown option '{arg}'";
                    return null;
            }

            string? value = inline;
            if (value == null)
            {
                // A following argument that starts with "--" is taken as the next option, so
                // "--seed --mute" is an error but "--seed -5" works. A value that itself starts
                // with "--" needs the "=" form.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"option {name} needs a value";
                    return null;
                }
                // Advancing i consumes the value, so the loop does not read it again as an option.
                value = args[++i];
            }
            // "--seed=" gives an empty, non-null inline value, so it skips the lookahead and is
            // caught here, as is an empty argument.
            if (value.Length == 0)
            {
                error = $"option {name} needs a value";
                return null;
            }

            // A new option with a value must be added to both switches: missing from the first it
            // is unknown, missing from this one its value is silently dropped.
            switch (name)
            {
                case "--width":
                    if (!Integer(name, value, AppSettings.MinWindowSize, AppSettings.MaxWindowSize, out int w, out error)) return null;
                    window = window with { Width = w };
                    break;
                case "--height":
                    if (!Integer(name, value, AppSettings.MinWindowSize, AppSettings.MaxWindowSize, out int h, out error)) return null;
                    window = window with { Height = h };
                    break;
                case "--frames":
                    if (!Integer(name, value, 1, int.MaxValue, out int f, out error)) return null;
                    window = window with { Frames = f };
                    break;
                case "--bench-from":
                    if (!Integer(name, value, 0, int.MaxValue, out int from, out error)) return null;
                    options = options with { BenchFrom = from };
                    break;
                case "--seconds":
                    if (!Integer(name, value, 1, MaxSeconds, out int seconds, out error)) return null;
                    window = window with { Seconds = seconds };
                    break;
                case "--screenshot-every":
                    if (!Integer(name, value, 1, MaxSeconds, out int every, out error)) return null;
                    window = window with { ScreenshotEvery = every };
                    break;
                case "--seed":
                    if (!Integer(name, value, int.MinValue, int.MaxValue, out int s, out error)) return null;
                    options = options with { Seed = s };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--screenshot":
                    window = window with { Screenshot = value };
                    break;
                case "--input":
                    window = window with { InputScript = value };
                    break;
            }
        }
        // Checked after the loop so that the two screenshot options may come in either order.
        if (window.ScreenshotEvery != null && window.Screenshot == null)
        {
            error = "option --screenshot-every needs --screenshot FILE for the file names";
            return null;
        }
        return options with { Window = window };
    }

    /// <summary>
    /// Both bounds are inclusive. Success sets error to null; on failure the caller returns null at
    /// once, leaving the message for its own caller.
    /// </summary>
    private static bool Integer(string name, string text, int min, int max, out int value, out string? error)
    {
        error = null;
        // Only a leading sign is allowed, so "5.0", "1,000" and " 5" are refused. A number too big
        // for an int, such as 3000000000, also fails here and gets the whole-number message, not
        // the range one.
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            error = $"option {name} needs a whole number, not '{text}'";
            return false;
        }
        if (value < min || value > max)
        {
            error = $"option {name} must be between {min} and {max}, not {value}";
            return false;
        }
        return true;
    }
}
