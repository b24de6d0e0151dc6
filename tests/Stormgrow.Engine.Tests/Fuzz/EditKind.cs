namespace Stormgrow.Engine.Tests.Fuzz;

/// <summary>The ways a fuzz case damages a shipped file.</summary>
public enum EditKind
{
    FlipBit,
    Truncate,
    InsertToken,
    DeleteSpan,
    DuplicateSpan,
    DuplicateKey,
    ReplaceNumber,
    WrongType,
    DeepNesting,
    LineEnds,
    ByteOrderMark,
    NonUtf8,
    RandomBytes,
    ExtremeInt32,
}
