using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>A control that can be switched off by itself or by a canvas group above it.</summary>
public abstract class Selectable : Behaviour
{
    private bool interactable = true;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            OnInteractableChanged();
        }
    }

    /// <summary>Own switch, enabled, active, and every canvas group above allows interaction.</summary>
    public bool IsInteractable() => interactable && IsActiveAndEnabled && UiUtil.GroupsAllowInteraction(GameObject);

    protected virtual void OnInteractableChanged() { }
}
