using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>
/// Routes pointer events to listeners by kind. It takes only the kinds it has listeners for, so a
/// trigger with just a click entry inside a scroll view leaves the drags to the scroll view.
/// </summary>
public sealed class EventTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private readonly UiEvent<PointerEventData>?[] entries = new UiEvent<PointerEventData>?[Enum.GetValues<EventTriggerType>().Length];

    /// <summary>The listeners of one kind, created on first use.</summary>
    public UiEvent<PointerEventData> Get(EventTriggerType type) =>
        entries[(int)type] ??= new UiEvent<PointerEventData>();

    public void AddListener(EventTriggerType type, Action<PointerEventData> listener) => Get(type).AddListener(listener);

    public void RemoveListener(EventTriggerType type, Action<PointerEventData> listener) => entries[(int)type]?.RemoveListener(listener);

    public void RemoveAllListeners()
    {
        foreach (var e in entries) e?.RemoveAllListeners();
    }

    public bool Handles(EventTriggerType type) => entries[(int)type]?.ListenerCount > 0;

    public void OnPointerDown(PointerEventData eventData) => Fire(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Fire(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Fire(EventTriggerType.PointerClick, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Fire(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Fire(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Fire(EventTriggerType.EndDrag, eventData);

    private void Fire(EventTriggerType type, PointerEventData eventData) => entries[(int)type]?.Invoke(eventData);
}
