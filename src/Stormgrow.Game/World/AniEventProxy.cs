using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>Relays animation events to whoever listens (the chest window, the spin wheel).</summary>
public sealed class AniEventProxy : Behaviour
{
    public Action? BoxOpenEnd { get; set; }
    public Action? HideAction { get; set; }
    public Action? SpinStartAction { get; set; }

    public void OnBoxOpenEnd() => BoxOpenEnd?.Invoke();

    public void OnHideAction()
    {
        HideAction?.Invoke();
        GameObject.SetActive(false);
    }

    public void SpinStart() => SpinStartAction?.Invoke();
}
