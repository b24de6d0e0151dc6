using System.Numerics;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<Selectable> reachable = new();
    private readonly List<Graphic> hitGraphics = new();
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
    /// Space or A taps the focused one at its centre, exactly as the pointer would. The first key
    /// only shows the focus, on the largest control. A text field being edited keeps Left, Right,
    /// Enter and Space.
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
        bool editing = FocusedField != null;
        var step = NavigationStep(input, editing, out bool tab, out bool back);
        bool submit = !editing && (input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetButtonDown(GamepadButton.A));
        if (step == Vector2.Zero && !tab && !submit)
        {
            // A window that opened or closed under a shown focus: the focus goes to the new controls.
            if (ShowsFocus && (focused == null || !IsReachable(focused))) Collect();
            return;
        }
        // A field being edited is the focus already, shown by its caret.
        bool wasShown = (ShowsFocus || editing) && focused != null && IsReachable(focused);
        ShowsFocus = true;
        Collect();
        if (!wasShown || focused == null) return;
        if (editing && (step != Vector2.Zero || tab)) FocusedField!.EndEdit();
        if (tab) focused = NextInReadingOrder(focused, back);
        else if (step != Vector2.Zero) focused = Nearest(focused, step) ?? focused;
        else if (!pressing) Tap(ScreenRect(focused).Center);
    }

    private static Vector2 NavigationStep(InputState input, bool editing, out bool tab, out bool back)
    {
        tab = input.GetKeyDown(Key.Tab);
        back = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        var step = Vector2.Zero;
        if (input.GetKeyDown(Key.Up) || input.GetButtonDown(GamepadButton.DPadUp)) step.Y += 1f;
        if (input.GetKeyDown(Key.Down) || input.GetButtonDown(GamepadButton.DPadDown)) step.Y -= 1f;
        // Left and Right move the caret of a text field being edited.
        if ((!editing && input.GetKeyDown(Key.Left)) || input.GetButtonDown(GamepadButton.DPadLeft)) step.X -= 1f;
        if ((!editing && input.GetKeyDown(Key.Right)) || input.GetButtonDown(GamepadButton.DPadRight)) step.X += 1f;
        return step;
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

    /// <summary>The nearest control whose centre lies in the direction (within about 63° of it), straight lines preferred.</summary>
    private Selectable? Nearest(Selectable from, Vector2 direction)
    {
        var dir = Vector2.Normalize(direction);
        var c = ScreenRect(from).Center;
        Selectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var s in reachable)
        {
            if (s == from) continue;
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

    private Selectable NextInReadingOrder(Selectable from, bool backwards)
    {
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
