using Stormgrow.Engine;

namespace Stormgrow.Game.Match;

/// <summary>
/// Where game code asks for a one-shot sound by name. The sound manager installs the player at
/// boot; until then (and in headless runs) a request is dropped. A new engine host starts without
/// one, so a sound manager of an earlier host is never called.
/// </summary>
public static class GameSound
{
    static GameSound() => EngineHost.RegisterReset(static () => Player = null);

    public static Action<string, float>? Player { get; set; }

    public static void Play(string name, float volume) => Player?.Invoke(name, volume);
}
