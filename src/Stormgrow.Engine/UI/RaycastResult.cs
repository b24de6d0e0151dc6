using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>The topmost graphic of one canvas under a screen point.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, int Depth, int SortingOrder, Vector2 ScreenPosition)
{
    public GameObject GameObject => Graphic.GameObject;
}
