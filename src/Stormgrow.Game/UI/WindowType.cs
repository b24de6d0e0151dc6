namespace Stormgrow.Game.UI;

/// <summary>The layer a window is drawn on: one canvas of the UI root each.</summary>
public enum WindowType
{
    Normal = 0,
    Modal = 1,
    Tips = 2,
    System = 3,
}
