/*
 * Names the two window shapes ScreenInfo reports; a square window is Portrait.
 */
namespace Stormgrow.Engine.Platform;

public enum ScreenOrientation
{
    Portrait,
    Landscape,
}
