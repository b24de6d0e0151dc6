/*
 * Supplies iterator methods for the scheduler tests, each writing to Steps as it runs so that a
 * test can compare the exact order. Calling one only creates the enumerator; its body starts when
 * StartRoutine first advances it.
 */
using System.Collections;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Routines;

/// <summary>A behaviour with routines that write what they do to a shared log.</summary>
internal sealed class RoutineOwner : Behaviour
{
    public List<string> Steps { get; } = new();

    public bool Flag { get; set; }

    /// <summary>
    /// Needs frames + 1 advances to finish: Count("a", 2) writes a0, a1 and then a.end.
    /// </summary>
    public IEnumerator Count(string id, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Steps.Add($"{id}{i}");
            yield return null;
        }
        Steps.Add($"{id}.end");
    }

    public IEnumerator Wait(object instruction)
    {
        Steps.Add("before");
        yield return instruction;
        Steps.Add("after");
    }

    public IEnumerator Outer()
    {
        Steps.Add("outer.start");
        yield return Inner();
        Steps.Add("outer.end");
    }

    private IEnumerator Inner()
    {
        Steps.Add("inner.0");
        yield return null;
        Steps.Add("inner.1");
    }

    /// <summary>
    /// With afterFrames = 0 the loop is skipped and the exception comes on the very first advance,
    /// inside StartRoutine.
    /// </summary>
    public IEnumerator Throws(int afterFrames)
    {
        for (int i = 0; i < afterFrames; i++) yield return null;
        throw new InvalidOperationException("boom");
    }

    public IEnumerator WaitsFor(RoutineHandle other)
    {
        Steps.Add("waiting");
        yield return other;
        Steps.Add("released");
    }
}
