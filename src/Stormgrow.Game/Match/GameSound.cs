namespace Stormgrow.Game.Match;

/// <summary>
/// Where game code asks for a one-shot sound by name. The sound manager installs the player at
/// boot; until then (and in headless runs) a request is dropped.
/// </summary>
public static class GameSound
{
    public static Action<string, float>? Player { get; set; }

    public static void Play(string name, float volume) => Player?.Invoke(name, volume);
}
