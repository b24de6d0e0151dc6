namespace Stormgrow.Game.Progression;

/// <summary>A sign-in step: claimable today, already claimed, or not yet reachable.</summary>
public enum SignState
{
    CanSign = 0,
    Signed = 1,
    SignLock = 2,
}
