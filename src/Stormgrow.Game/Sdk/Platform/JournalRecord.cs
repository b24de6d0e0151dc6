namespace QuarnGames.Platform;

/// <summary>One event as a stand-in service recorded it.</summary>
public sealed record JournalRecord(DateTime Time, string Kind, string Name, IReadOnlyDictionary<string, object?> Fields);
