namespace Stormgrow.Game.Art.Sound;

public static partial class SoundRecipes
{
    // Built on use rather than held in fields: the recipe table is initialised first.
    // Menu: a relaxed I–vi–IV–V in C, twice through.
    private static SongPlan MenuSong => new()
    {
        Bpm = 120,
        Bars = 8,
        Progression =
        [
            (36, [60, 64, 67]),
            (33, [57, 60, 64]),
            (41, [57, 60, 65]),
            (43, [55, 59, 62]),
        ],
    };

    // Match: a driving vi–IV–I–V in A minor with four-on-the-floor drums.
    private static SongPlan GameSong => new()
    {
        Bpm = 136,
        Bars = 8,
        Driving = true,
        Progression =
        [
            (33, [57, 60, 64]),
            (29, [57, 60, 65]),
            (36, [55, 60, 64]),
            (31, [55, 59, 62]),
        ],
    };
}
