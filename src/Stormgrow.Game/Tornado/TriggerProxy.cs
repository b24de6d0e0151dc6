/*
 * Relays the trigger callbacks of the object it sits on to delegates, so a receiver can react
 * without being a component there. Enter and exit pass this object first and the other second, and
 * an unassigned delegate makes the event do nothing.
 */
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Tornado;

/// <summary>Forwards the trigger contacts of a tornado's collider object as (own object, other object).</summary>
public sealed class TriggerProxy : Behaviour
{
    public Action<GameObject, GameObject>? EnterGO { get; set; }
    public Action<GameObject>? StayGO { get; }
    public Action<GameObject, GameObject>? ExitGO { get; set; }
    public Action? OnEnableGO { get; }

    protected override void OnEnable() => OnEnableGO?.Invoke();

    protected override void OnTriggerEnter(Collider other)
    {
        // Another collider on this same object is no contact, so it is dropped before the delegate
        // sees it.
        if (other.GameObject == GameObject) return;
        EnterGO?.Invoke(GameObject, other.GameObject);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject == GameObject) return;
        StayGO?.Invoke(other.GameObject);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject == GameObject) return;
        ExitGO?.Invoke(GameObject, other.GameObject);
    }
}
