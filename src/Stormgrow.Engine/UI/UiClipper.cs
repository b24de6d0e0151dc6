using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>Clips everything below it to its rectangle (the screen-aligned box around it).</summary>
public abstract class UiClipper : Behaviour
{
    public RectTransform RectTransform => UiUtil.EnsureRect(GameObject);
}
