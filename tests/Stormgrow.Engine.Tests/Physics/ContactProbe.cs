/*
 * Turns trigger callbacks into text that tests can compare in order, and lets a test run code
 * during an enter call.
 */
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Physics;

/// <summary>Writes every trigger call it receives as "owner:Kind:other" into a shared list.</summary>
internal sealed class ContactProbe : Behaviour
{
    public List<string> Log { get; set; } = new();

    public Action<Collider>? OnEnter { get; set; }

    protected override void OnTriggerEnter(Collider other)
    {
        Log.Add($"{Name}:Enter:{other.Name}");
        // Runs after the entry is written, so whatever the callback logs comes later in the list.
        OnEnter?.Invoke(other);
    }

    protected override void OnTriggerStay(Collider other) => Log.Add($"{Name}:Stay:{other.Name}");

    protected override void OnTriggerExit(Collider other) => Log.Add($"{Name}:Exit:{other.Name}");
}
