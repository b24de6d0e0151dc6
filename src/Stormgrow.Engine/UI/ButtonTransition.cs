namespace Stormgrow.Engine.UI;

/// <summary>How a button shows that it is pressed or switched off.</summary>
public enum ButtonTransition
{
    None,

    /// <summary>Tints the target graphic with the pressed or disabled colour.</summary>
    ColorTint,

    /// <summary>Scales the button to <c>PressedScale</c> of its size while held.</summary>
    Scale,
}
