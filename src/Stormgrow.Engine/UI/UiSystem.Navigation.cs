using System.Numerics;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<Selectable> reachable = new();
    private readonly List<Graphic> hitGraphics = new();
    private readonly List<Selectable> scrolled = new();
    private Selectable? focused;

    /// <summary>
    /// Whether arrow keys, Tab, the d-pad, Enter, Space and the pad's A button move and press the
    /// focus. The game switches it off where it wants those keys for itself (steering in a match).
    /// </summary>
    public bool NavigationEnabled { get; set; } = true;

    /// <summary>
    /// The control the keyboard or pad would press, while the focus is shown (after a navigation key,
    /// until the mouse is used); null otherwise.
    /// </summary>
    public Selectable? FocusedControl => ShowsFocus && focused != null && focused.IsAlive ? focused : null;

    /// <summary>True from a navigation key until the mouse moves or clicks.</summary>
    public bool ShowsFocus { get; private set; }

    /// <summary>The focused control's screen rectangle (pixels, bottom-left origin); empty without one.</summary>
    public Rect FocusRect => FocusedControl is { } s ? ScreenRect(s) : default;

    /// <summary>Puts the focus on a control (it is shown at the next navigation key).</summary>
    public void SetFocus(Selectable? control) => focused = control;

    /// <summary>Whether the pointer could press the control now: interactable, and its centre is its own topmost hit.</summary>
    public bool CanPress(Selectable control) => control != null && IsReachable(control);

    /// <summary>Taps the control at its centre, as the pointer would, if it can be pressed now.</summary>
    public bool Press(Selectable control)
    {
        if (pressing || !CanPress(control)) return false;
        Tap(ScreenRect(control).Center);
        return true;
    }

    /// <summary>Every control that can be pressed now (see <see cref="CanPress"/>), as of the last layout.</summary>
    public void GetPressableControls(List<Selectable> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        var keep = focused;
        Collect();
        focused = keep;
        into.Clear();
        into.AddRange(reachable);
    }

    /// <summary>
    /// Keyboard and pad navigation among the controls the pointer could press now: every interactable
    /// button or text field whose centre is its own topmost hit. An arrow (or d-pad) moves to the
    /// nearest in that direction, Tab (Shift+Tab) to the next (previous) in reading order, Enter,
    /// Space or A taps the focused one at its centre, exactly as the pointer would; every press of
    /// the frame counts, in order. The first key (or Back) only shows the focus, on the largest
    /// control. A text field being edited keeps Left, Right, Enter and Space.
    /// </summary>
    private void Navigate()
    {
        var input = host.Input;
        if (input.PointerEdges.Count > 0 || input.PointerDelta != Vector2.Zero) ShowsFocus = false;
        if (!NavigationEnabled)
        {
            ShowsFocus = false;
            return;
        }
        // Back is a keyboard or pad action too: the window it opens or uncovers shows its focus at once,
        // so the next Enter presses instead of only showing where it would.
        if (input.BackPressed) ShowsFocus = true;
        bool any = false;
        var presses = input.KeyPresses;
        for (int i = 0; i < presses.Count; i++) any |= Act(KeyStep(presses[i], input));
        foreach (var (button, step) in PadSteps)
            if (input.GetButtonDown(button)) any |= Act(step);
        // A window that opened or closed under a shown focus: the focus goes to the new controls.
        if (!any && ShowsFocus && (focused == null || !IsReachable(focused))) Collect();
    }

    // A navigation step as x, y of a direction; z is Tab (1), Shift+Tab (-1) or a press (2).
    private static readonly Vector3 Submit = new(0f, 0f, 2f);

    private static readonly (GamepadButton Button, Vector3 Step)[] PadSteps =
    [
        (GamepadButton.DPadUp, new Vector3(0f, 1f, 0f)),
        (GamepadButton.DPadDown, new Vector3(0f, -1f, 0f)),
        (GamepadButton.DPadLeft, new Vector3(-1f, 0f, 0f)),
        (GamepadButton.DPadRight, new Vector3(1f, 0f, 0f)),
        (GamepadButton.A, Submit),
    ];

    private Vector3 KeyStep(Key key, InputState input)
    {
        bool editing = FocusedField != null;
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        return key switch
        {
            Key.Up => new Vector3(0f, 1f, 0f),
            Key.Down => new Vector3(0f, -1f, 0f),
            // Left, Right, Enter and Space belong to a text field being edited.
            Key.Left when !editing => new Vector3(-1f, 0f, 0f),
            Key.Right when !editing => new Vector3(1f, 0f, 0f),
            Key.Tab => new Vector3(0f, 0f, shift ? -1f : 1f),
            Key.Enter or Key.Space when !editing => Submit,
            _ => Vector3.Zero,
        };
    }

    /// <summary>One navigation step; false when it was none.</summary>
    private bool Act(Vector3 step)
    {
        if (step == Vector3.Zero) return false;
        bool editing = FocusedField != null;
        // A field being edited is the focus already, shown by its caret.
        bool wasShown = (ShowsFocus || editing) && focused != null && IsReachable(focused);
        ShowsFocus = true;
        Collect();
        if (!wasShown || focused == null) return true;
        if (step == Submit)
        {
            if (!pressing && !editing) Tap(ScreenRect(focused).Center);
            return true;
        }
        if (editing) FocusedField!.EndEdit();
        focused = step.Z != 0f ? NextInReadingOrder(focused, step.Z < 0f) : Nearest(focused, new Vector2(step.X, step.Y)) ?? focused;
        if (ScrollOf(focused) is { } list && focused.Transform is RectTransform rt)
        {
            list.ScrollIntoView(rt);
            Refresh();
        }
        return true;
    }

    /// <summary>Fills the reachable controls; keeps the focus if it is one of them, else takes the largest.</summary>
    private void Collect()
    {
        reachable.Clear();
        hitGraphics.Clear();
        foreach (var list in drawOrder)
            for (int i = 0; i < list.HitCount; i++)
                hitGraphics.Add(list.Hit(i).Graphic);
        foreach (var g in hitGraphics)
        {
            var s = SelectableOf(g.GameObject.Transform);
            if (s != null && !reachable.Contains(s) && IsReachable(s)) reachable.Add(s);
        }
        // A list that shows some of its controls offers the rest too: focusing one scrolls it in.
        for (int i = 0, n = reachable.Count; i < n; i++)
        {
            var list = ScrollOf(reachable[i]);
            if (list?.Content == null) continue;
            list.Content.GameObject.GetComponentsInChildren(false, scrolled);
            foreach (var s in scrolled)
                if (s.IsInteractable() && !reachable.Contains(s)) reachable.Add(s);
        }
        if (focused != null && reachable.Contains(focused)) return;
        focused = null;
        float best = -1f;
        foreach (var s in reachable)
        {
            var r = ScreenRect(s);
            float area = r.Width * r.Height;
            if (area > best || (area == best && r.Y < ScreenRect(focused!).Y))
            {
                best = area;
                focused = s;
            }
        }
    }

    /// <summary>The scroll list whose content holds the control, if any.</summary>
    private static ScrollRect? ScrollOf(Selectable s)
    {
        for (var t = s.Transform.Parent; t != null; t = t.Parent)
        {
            var list = t.GameObject.GetComponent<ScrollRect>();
            if (list?.Content != null && s.Transform.IsChildOf(list.Content)) return list;
        }
        return null;
    }

    private bool IsReachable(Selectable s)
    {
        if (!s.IsAlive || !s.IsInteractable()) return false;
        var hit = TopmostGraphic(ScreenRect(s).Center);
        return hit != null && SelectableOf(hit.GameObject.Transform) == s;
    }

    private static Selectable? SelectableOf(Scene.Transform? t)
    {
        for (; t != null; t = t.Parent)
        {
            var s = t.GameObject.GetComponent<Selectable>();
            if (s != null && s.IsActiveAndEnabled) return s;
        }
        return null;
    }

    /// <summary>
    /// The nearest control whose centre lies in the direction (within about 63° of it), straight
    /// lines preferred. Inside a scroll list its other items come first, hidden ones included (they
    /// scroll in); elsewhere, and on leaving a list, only controls in view count.
    /// </summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var list = ScrollOf(from);
        if (list != null && Nearest(from, direction, list, inList: true) is { } item) return item;
        return Nearest(from, direction, list, inList: false);
    }

    private Selectable? Nearest(Selectable from, Vector2 direction, ScrollRect? list, bool inList)
    {
        var dir = Vector2.Normalize(direction);
        var c = ScreenRect(from).Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in reachable)
        {
            if (s == from) continue;
            bool sameList = list != null && ScrollOf(s) == list;
            if (inList ? !sameList : sameList || !IsReachable(s)) continue;
            var d = ScreenRect(s).Center - c;
            float along = Vector2.Dot(d, dir);
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            if (along <= 1f || 2f * along < across) continue;
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    /// <summary>The next control in view in reading order (lists do not scroll for Tab).</summary>
    private Selectable NextInReadingOrder(Selectable from, bool backwards)
    {
        reachable.RemoveAll(s => s != from && !IsReachable(s));
        reachable.Sort((a, b) =>
        {
            Rect ra = ScreenRect(a), rb = ScreenRect(b);
            // Top to bottom (y grows up), then left to right.
            int rows = rb.Center.Y.CompareTo(ra.Center.Y);
            return rows != 0 ? rows : ra.Center.X.CompareTo(rb.Center.X);
        });
        int i = reachable.IndexOf(from);
        int n = reachable.Count;
        return reachable[((i + (backwards ? -1 : 1)) % n + n) % n];
    }

    /// <summary>A press and a release at the point, routed as the pointer's.</summary>
    private void Tap(Vector2 at)
    {
        PointAt(at, Vector2.Zero);
        Press();
        Refresh();
        PointAt(at, Vector2.Zero);
        Release();
        Refresh();
    }

    private static Rect ScreenRect(Selectable s)
    {
        if (s.Transform is not RectTransform rt) return new Rect(s.Transform.Position.X, s.Transform.Position.Y, 0f, 0f);
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        float x0 = MathF.Min(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[2].X, corners[3].X));
        float x1 = MathF.Max(MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[2].X, corners[3].X));
        float y0 = MathF.Min(MathF.Min(corners[0].Y, corners[1].Y), MathF.Min(corners[2].Y, corners[3].Y));
        float y1 = MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
