using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

public sealed partial class UiSystem
{
    private readonly PointerEventData pointer = new();
    private readonly List<Component> scratch = new();
    private int executeDepth;
    private bool pressing;
    private Vector2 lastPointerPosition;

    /// <summary>The text field taking typed characters, if any.</summary>
    public InputField? FocusedField { get; private set; }

    /// <summary>
    /// Runs at the start of each frame: the mouse acts as one touch. A press goes to the first
    /// object up from the topmost hit graphic that takes downs (or clicks); drags go to the first
    /// that takes drags, once the pointer has moved past the threshold; a click fires on release
    /// over the same press object unless a drag took the press away. Every press and release of the
    /// frame is routed in order where it happened, so two clicks between two frames are two clicks.
    /// </summary>
    internal void ProcessInput()
    {
        var input = host.Input;
        var edges = input.PointerEdges;
        // A resting pointer is checked against the lists of the last layout pass.
        if (!hasRefreshed || edges.Count > 0 || input.PointerPosition != lastPointerPosition
            || input.ScrollDelta != Vector2.Zero)
            Refresh();
        var from = input.PointerPosition - input.PointerDelta;
        for (int i = 0; i < edges.Count; i++)
        {
            // A click may have opened or closed a window: the next edge sees the new layout.
            if (i > 0) Refresh();
            PointAt(edges[i].Position, edges[i].Position - from);
            from = edges[i].Position;
            if (edges[i].Down)
            {
                if (pressing) Release();
                Press();
            }
            else
            {
                if (pressing) Move();
                Release();
            }
        }
        if (edges.Count > 0 && input.PointerPosition != from) Refresh();
        PointAt(input.PointerPosition, input.PointerPosition - from);
        lastPointerPosition = input.PointerPosition;
        if (pressing) Move();

        pointer.ScrollDelta = input.ScrollDelta;
        if (input.ScrollDelta != Vector2.Zero && pointer.PointerCurrent != null)
        {
            var target = FindHandler<IScrollHandler>(pointer.PointerCurrent, null);
            Execute<IScrollHandler>(target, null, static (h, d) => h.OnScroll(d));
        }
        Navigate();
    }

    private void PointAt(Vector2 position, Vector2 delta)
    {
        var hovered = TopmostGraphic(position);
        IsPointerOverUi = hovered != null;
        pointer.Position = position;
        pointer.Delta = delta;
        pointer.PointerCurrent = hovered?.GameObject;
    }

    internal void Focus(InputField field)
    {
        if (FocusedField == field) return;
        FocusedField?.EndEdit();
        FocusedField = field;
        focused = field;
    }

    internal void Unfocus(InputField field)
    {
        if (FocusedField == field) FocusedField = null;
    }

    private void Press()
    {
        var target = pointer.PointerCurrent;
        pressing = true;
        pointer.PressPosition = pointer.Position;
        pointer.Dragging = false;
        pointer.EligibleForClick = true;
        pointer.UseDragThreshold = true;

        if (FocusedField != null && (target == null || !target.Transform.IsChildOf(FocusedField.Transform)))
            FocusedField.EndEdit();

        var down = FindHandler<IPointerDownHandler>(target, EventTriggerType.PointerDown);
        var drag = FindHandler<IDragHandler>(target, EventTriggerType.Drag);
        pointer.PointerPress = down ?? FindHandler<IPointerClickHandler>(target, EventTriggerType.PointerClick);
        pointer.PointerDrag = drag;
        Execute<IPointerDownHandler>(down, EventTriggerType.PointerDown, static (h, d) => h.OnPointerDown(d));
        Execute<IInitializePotentialDragHandler>(drag, null, static (h, d) => h.OnInitializePotentialDrag(d));
    }

    private void Move()
    {
        var drag = pointer.PointerDrag;
        if (drag == null) return;
        if (!pointer.Dragging)
        {
            float threshold = pointer.UseDragThreshold ? DragThreshold : 0f;
            if ((pointer.Position - pointer.PressPosition).LengthSquared() < threshold * threshold) return;
            Execute<IBeginDragHandler>(drag, EventTriggerType.BeginDrag, static (h, d) => h.OnBeginDrag(d));
            pointer.Dragging = true;
            // Another object dragging takes the press: it is released without a click.
            if (pointer.PointerPress != drag)
            {
                Execute<IPointerUpHandler>(pointer.PointerPress, EventTriggerType.PointerUp, static (h, d) => h.OnPointerUp(d));
                pointer.EligibleForClick = false;
                pointer.PointerPress = null;
            }
        }
        else if (pointer.Delta == Vector2.Zero) return;
        Execute<IDragHandler>(drag, EventTriggerType.Drag, static (h, d) => h.OnDrag(d));
    }

    private void Release()
    {
        if (!pressing) return;
        pressing = false;
        var press = pointer.PointerPress;
        Execute<IPointerUpHandler>(press, EventTriggerType.PointerUp, static (h, d) => h.OnPointerUp(d));
        var clickHere = FindHandler<IPointerClickHandler>(pointer.PointerCurrent, EventTriggerType.PointerClick);
        if (press != null && press == clickHere && pointer.EligibleForClick)
            Execute<IPointerClickHandler>(press, EventTriggerType.PointerClick, static (h, d) => h.OnPointerClick(d));
        if (pointer.PointerDrag != null && pointer.Dragging)
            Execute<IEndDragHandler>(pointer.PointerDrag, EventTriggerType.EndDrag, static (h, d) => h.OnEndDrag(d));
        pointer.Dragging = false;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.EligibleForClick = false;
    }

    /// <summary>The first object from <paramref name="start"/> up its parents with a live handler of this kind.</summary>
    private static GameObject? FindHandler<T>(GameObject? start, EventTriggerType? kind) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
            if (HasHandler<T>(t.GameObject, kind)) return t.GameObject;
        return null;
    }

    private static bool HasHandler<T>(GameObject go, EventTriggerType? kind) where T : class
    {
        if (!go.IsAlive || !go.ActiveInHierarchy) return false;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
            if (Takes<T>(comps[i], kind)) return true;
        return false;
    }

    private static bool Takes<T>(Component c, EventTriggerType? kind) where T : class =>
        c is T && c.IsAlive && (c is not Behaviour b || b.IsActiveAndEnabled)
        && (c is not EventTrigger trigger || kind is not { } k || trigger.Handles(k));

    /// <summary>Calls every handler of this kind on the object; a failing handler is logged and the rest still run.</summary>
    private void Execute<T>(GameObject? go, EventTriggerType? kind, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || !go.IsAlive || !go.ActiveInHierarchy) return;
        var list = executeDepth == 0 ? scratch : new List<Component>();
        list.Clear();
        list.AddRange(go.Components);
        executeDepth++;
        try
        {
            foreach (var c in list)
            {
                if (!Takes<T>(c, kind)) continue;
                try
                {
                    call((c as T)!, pointer);
                }
                catch (Exception e)
                {
                    Log.Error($"{e.GetType().Name} in {c.GetType().Name} pointer handler on '{go.Name}': {e.Message}\n{e.StackTrace}");
                }
            }
        }
        finally
        {
            executeDepth--;
            list.Clear();
        }
    }
}
