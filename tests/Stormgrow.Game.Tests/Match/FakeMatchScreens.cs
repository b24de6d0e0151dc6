/*
 * Notes each request the match makes of its screens as a short text, in call order and with the
 * frame read from the given delegate, so tests can compare both what was asked and when.
 */
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Match;

/// <summary>Records what the match asked of the screens, with the frame it happened in.</summary>
public sealed class FakeMatchScreens(Func<int> frame) : IMatchScreens
{
    public List<(string Call, int Frame)> Calls { get; } = new();

    /// <summary>
    /// Reads Calls anew on each enumeration, so later calls show up as well.
    /// </summary>
    public IEnumerable<string> Names => Calls.Select(c => c.Call);

    public void ReleaseStick() => Calls.Add(("stick up", frame()));

    public void SteeringStarted() => Calls.Add(("steering", frame()));

    public void SetPauseActive(bool active) => Calls.Add(("pause button " + (active ? "on" : "off"), frame()));

    public void OpenResult(int star, string time) => Calls.Add(($"result {star} {time}", frame()));

    public void OpenRevive(bool isTimeOver) => Calls.Add((isTimeOver ? "revive time over" : "revive death", frame()));

    public void OpenSpin() => Calls.Add(("spin", frame()));
}
