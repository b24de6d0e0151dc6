/*
 * Turns pointer events into clicks and shows the pressed and disabled states by tint or scale. A
 * press sets a flag and saves the resting scale; pointer up, disabling and loss of interactability
 * go through Release, which undoes the press once. RefreshTint works out the tint afresh from the
 * current state, so it runs after that state has changed.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.UI;

/// <summary>
/// A clickable control: <see cref="OnClick"/> runs once per click (down and up over the button
/// without a drag taking the press away) while the button is interactable.
/// </summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool pressed;
    private Vector3 restScale = Vector3.One;

    public UiEvent OnClick { get; } = new();

    public ButtonTransition Transition { get; set; } = ButtonTransition.ColorTint;

    /// <summary>The graphic tinted; defaults to the graphic on the button's object.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public float PressedScale { get; set; } = 0.95f;

    public bool IsPressed => pressed;

    public void OnPointerDown(PointerEventData eventData)
    {
        // A repeated press must not get through: it would save the shrunk scale as the resting
        // one, and a button at 1 would return to 0.95 on release.
        if (!IsInteractable() || pressed) return;
        pressed = true;
        if (Transition == ButtonTransition.Scale)
        {
            restScale = Transform.LocalScale;
            Transform.LocalScale = restScale * PressedScale;
        }
        RefreshTint();
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    protected override void OnEnable() => RefreshTint();

    protected override void OnDisable() => Release();

    protected override void OnInteractableChanged()
    {
        if (!Interactable) Release();
        RefreshTint();
    }

    private void Release()
    {
        // Without this check, disabling a button that was never pressed would overwrite its scale
        // with the initial restScale of one.
        if (!pressed) return;
        pressed = false;
        if (Transition == ButtonTransition.Scale) Transform.LocalScale = restScale;
        RefreshTint();
    }

    private void RefreshTint()
    {
        var g = TargetGraphic ?? GetComponent<Graphic>();
        if (g == null) return;
        // Disabled wins over pressed, and the other transitions reset the tint to white.
        g.Tint = Transition != ButtonTransition.ColorTint ? Color.White
            : !Interactable ? DisabledColor
            : pressed ? PressedColor
            : Color.White;
    }
}
