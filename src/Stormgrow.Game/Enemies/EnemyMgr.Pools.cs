namespace Stormgrow.Game.Enemies;

// The fixed name and colour pools and the kill-feed captions.
public sealed partial class EnemyMgr
{
    private static readonly string[] FirstNames =
    [
        "James", "Liam", "Muhammad", "Carlos", "Yuki", "Nikolai", "Aiden", "Diego", "Tobias", "Hiroshi",
        "Lucas", "Omar", "Vladimir", "Matteo", "Soren", "Ahmed", "Gustavo", "Ethan", "Rafael", "Kael",
        "Jan", "Mehmet", "Finn", "Enzo", "Dmitri", "Leo", "Javier", "Aarav", "Magnus", "Hugo",
        "Isaac", "Adrian", "Mikael", "Santiago", "Arjun", "Bastian", "Nathan", "Luis", "Tomas", "Zachary",
        "Emil", "Oscar", "Krishna", "Marcus", "Ivan", "Thiago", "Rowan", "Ali", "Philippe", "Jens",
    ];

    private static readonly string[] SecondNames =
    [
        "Olivia", "Emma", "Aisha", "Sofia", "Yuna", "Anastasia", "Mia", "Camila", "Elena", "Hana",
        "Charlotte", "Layla", "Katya", "Chiara", "Freja", "Nora", "Valentina",
    ];

    // Written twice into the pool, so these names come up twice as often.
    private static readonly string[] ThirdNames =
    [
        "Mei", "Isabella", "Lena", "Zoe", "Amara", "Sasha", "Clara", "Priya", "Ines", "Ella",
        "Fatima", "Milena", "Riko", "Violetta", "Aurora", "Hilda", "María", "Anaya", "Greta", "Luna",
        "Samira", "Cecilia", "Yuki", "Nina", "Elise", "Akira", "Sara", "Diana", "Leila", "Maya",
        "Liliana", "Aiko", "Noemi",
    ];

    private static readonly string[] KillCaptions =
    [
        "Kill", "Double Kill", "Triple Kill", "Quadra Kill", "Penta Kill",
        "Hexa Kill", "Hepta Kill", "Octa Kill", "Nonuple Kill", "Deca Kill",
    ];

    public const string LegendaryCaption = "Legendary";

    private static List<string> BuildNamePool()
    {
        var pool = new List<string>(FirstNames.Length + SecondNames.Length + 2 * ThirdNames.Length);
        pool.AddRange(FirstNames);
        pool.AddRange(SecondNames);
        pool.AddRange(ThirdNames);
        pool.AddRange(ThirdNames);
        return pool;
    }

    // Strong colours that read on the city and apart from one another, none near the player's orange
    // or its default gold. The player's skin may rule one out (see RivalColours), which still leaves a
    // colour for each of the six.
    private static List<string> BuildColorPool() =>
        ["#FF2E2E", "#2F6BFF", "#19B94A", "#A040FF", "#FF3FB0", "#00B8D4", "#8BC400"];

    /// <summary>The kill-feed caption for a death count: "Kill" for the first up to "Deca Kill", then "Legendary".</summary>
    public static string KillCaption(int count) =>
        count >= 1 && count <= KillCaptions.Length ? KillCaptions[count - 1] : LegendaryCaption;
}
