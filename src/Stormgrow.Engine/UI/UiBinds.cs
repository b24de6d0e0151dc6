using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>Adds a listener to a UI event and keeps its removal with the owner's binds.</summary>
public static class UiBinds
{
    /// <summary>Listens to <paramref name="uiEvent"/> until the binds are cleared; a missing event binds nothing.</summary>
    public static void Bind(this Subscriptions binds, UiEvent? uiEvent, Action listener)
    {
        if (uiEvent == null) return;
        uiEvent.AddListener(listener);
        binds.Add(() => uiEvent.RemoveListener(listener));
    }

    public static void Bind<T>(this Subscriptions binds, UiEvent<T>? uiEvent, Action<T> listener)
    {
        if (uiEvent == null) return;
        uiEvent.AddListener(listener);
        binds.Add(() => uiEvent.RemoveListener(listener));
    }

    /// <summary>Listens to one kind of a trigger's pointer events; a missing or destroyed trigger binds nothing.</summary>
    public static void Bind(this Subscriptions binds, EventTrigger? trigger, EventTriggerType type, Action<PointerEventData> listener)
    {
        if (!trigger.IsAlive()) return;
        binds.Bind(trigger.Get(type), listener);
    }
}
