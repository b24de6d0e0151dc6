namespace Stormgrow.Game.Match;

/// <summary>The pooled particle effects that game code asks for by message.</summary>
public enum FxType
{
    Explode = 0,
    Lightning = 1,
    Kill = 2,
    Revive = 3,
}
