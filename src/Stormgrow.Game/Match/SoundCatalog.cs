using Stormgrow.Game.Art.Sound;

namespace Stormgrow.Game.Match;

/// <summary>
/// Every sound the game plays by name, with the synthesised clip it is made from. The backend
/// registers each clip as "Sound/" + recipe; the game asks for names and never for recipes.
/// </summary>
public static class SoundCatalog
{
    /// <summary>The background music loop.</summary>
    public const string Music = "BGM";

    public const string ButtonClick = "Button_Click";
    public const string ButtonClose = "Button_Close";
    public const string Collect = "Collect";
    public const string Task = "Task";
    public const string TaskOver = "TaskOver";
    public const string LvUp = "LvUp";
    public const string Lightning = "lightning";
    public const string Explosion = "Explosion";
    public const string Chest = "Chest";
    public const string Transition = "Transition";
    public const string Positive = "Positive";
    public const string AnimalCry = "Animal_Cry";

    /// <summary>Sound name → recipe name.</summary>
    public static IReadOnlyDictionary<string, string> Recipes { get; } = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [Music] = SoundNames.GameMusic,
        [ButtonClick] = SoundNames.Button,
        [ButtonClose] = SoundNames.Click,
        [Collect] = SoundNames.Coin,
        [Task] = SoundNames.Pop,
        [TaskOver] = SoundNames.LevelUp,
        [LvUp] = SoundNames.LevelUp,
        [Lightning] = SoundNames.Thunder,
        [Explosion] = SoundNames.Explode,
        [Chest] = SoundNames.Chest,
        [Transition] = SoundNames.Whoosh,
        [Positive] = SoundNames.Win,
        [AnimalCry] = SoundNames.Yelp,
    };

    /// <summary>The recipe behind a sound name, or null for a name the game does not know.</summary>
    public static string? RecipeOf(string name) => Recipes.GetValueOrDefault(name);
}
