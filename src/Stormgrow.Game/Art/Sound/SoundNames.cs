namespace Stormgrow.Game.Art.Sound;

/// <summary>
/// The names of the synthesised sounds, written once: <see cref="SoundRecipes"/> makes each under its
/// name, the game's sound catalogue plays them by it, and the tests go through the recipes' list.
/// </summary>
public static class SoundNames
{
    public const string Click = "click";
    public const string Button = "button";
    public const string Whoosh = "whoosh";
    public const string Pop = "pop";
    public const string Yelp = "yelp";
    public const string Coin = "coin";
    public const string LevelUp = "levelup";
    public const string Explode = "explode";
    public const string Thunder = "thunder";
    public const string Win = "win";
    public const string Lose = "lose";
    public const string Countdown = "countdown";
    public const string Freeze = "freeze";
    public const string Magnet = "magnet";
    public const string Spin = "spin";
    public const string Chest = "chest";
    public const string Kill = "kill";
    public const string Revive = "revive";
    public const string Error = "error";
    public const string MenuMusic = "music_menu";
    public const string GameMusic = "music_game";
}
