/*
 * Turns drags, wheel steps and frame updates into new anchored positions for the content.
 * OnBeginDrag records the start points that OnDrag measures from. LateUpdate springs back or
 * coasts while no drag runs, and during a drag it samples the velocity that inertia uses after
 * release. OnDrag, OnScroll and LateUpdate call UpdateBounds before CalculateOffset, which reads
 * the stored rectangles, and then move through SetContentPosition.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>
/// Moves a content rectangle inside a viewport by dragging and by the mouse wheel, with inertia
/// and an elastic or clamped edge. The content is expected to be a child of the viewport.
/// Normalized positions: (0, 0) shows the content's bottom-left, (1, 1) its top-right.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler,
    IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Cursor in viewport space when the drag began; contentStart is the anchored position taken at
    /// the same moment.
    /// </summary>
    private Vector2 pointerStart;
    private Vector2 contentStart;
    /// <summary>
    /// Content position at the end of the last LateUpdate, from which drag speed is measured.
    /// </summary>
    private Vector2 previousPosition;
    /// <summary>
    /// NaN equals nothing, so the first report goes out whatever the position is.
    /// </summary>
    private Vector2 lastReported = new(float.NaN, float.NaN);
    private Rect viewBounds;
    private Rect contentBounds;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; this object's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds (roughly) the content takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Raised with the normalized position whenever the content moved.</summary>
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging => dragging;

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    private RectTransform ViewRect => Viewport ?? UiUtil.EnsureRect(GameObject);

    /// <summary>Stops any inertia or spring.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>
    /// OnBeginDrag leaves the velocity alone, so leftover inertia is dropped here.
    /// </summary>
    public void OnInitializePotentialDrag(PointerEventData eventData) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content == null) return;
        UpdateBounds();
        pointerStart = LocalCursor(eventData);
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content == null) return;
        UpdateBounds();
        // Measured from the start of the drag, not from the last event, so the rubber resistance
        // does not build up from event to event.
        var position = contentStart + (LocalCursor(eventData) - pointerStart);
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        // The offset has put the content on its edge; giving back part of the pull lets it trail
        // the cursor past that edge.
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0) position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0) position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content == null) return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        // Wheel away from the user shows what lies above: the content moves down.
        delta.Y = -delta.Y;
        // With one free axis the stronger wheel direction drives it, so a sideways wheel still
        // scrolls a vertical list.
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y)) delta.Y = delta.X;
            delta.X = 0;
        }
        else if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X)) delta.X = delta.Y;
            delta.Y = 0;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Clamped content is stopped at the edge here; elastic content may pass it and is sprung
        // back by LateUpdate.
        if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
        SetContentPosition(position);
    }

    protected override void OnDisable()
    {
        // Further OnDrag calls are ignored until a new OnBeginDrag.
        dragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (Content == null) return;
        float dt = GameObject.Host.Time.UnscaledDeltaTime;
        UpdateBounds();
        // A zero delta asks how far the content is out of bounds where it stands now.
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && dt > 0f && (offset != Vector2.Zero || Velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            var velocity = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float off = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                // Past its edge an axis is driven by the spring instead of inertia, starting from
                // the velocity it already has.
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    p = SmoothDamp(p, p + off, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1f) v = 0f;
                }
                else if (Inertia)
                {
                    // The power of dt makes the decay independent of frame rate: at 0.135 a speed
                    // of 1000 is 135 after one second, in however many steps.
                    v *= MathF.Pow(DecelerationRate, dt);
                    // Decay only shrinks the speed by a factor, so a cutoff is needed to end the
                    // motion.
                    if (MathF.Abs(v) < 1f) v = 0f;
                    p += v * dt;
                }
                else v = 0f;
                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }
            Velocity = velocity;
            // The bounds still describe the position before this step, so the move is passed as a
            // delta from it.
            if (MovementType == MovementType.Clamped) position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentPosition(position);
        }
        if (dragging && Inertia && dt > 0f)
        {
            var fresh = (Content.AnchoredPosition - previousPosition) / dt;
            // Evens out jumpy frames: a dt of 0.02 takes 20 percent of the new speed, 0.1 or more
            // takes all of it.
            Velocity = Vector2.Lerp(Velocity, fresh, Math.Clamp(dt * 10f, 0f, 1f));
        }
        // Updated outside drags too, so the first speed sample of a drag does not include older
        // movement.
        previousPosition = Content.AnchoredPosition;
        // Catches changes made elsewhere, such as resized content; a value already reported is not
        // sent again.
        ReportChange();
    }
}
