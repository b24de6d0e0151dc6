using System.Numerics;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// How far the match camera stands from the tornado. The view widens in proportion to the
/// tornado's reach (its radius, times the Bigger scale while that runs), so a tornado fills the
/// same share of the screen at every level; the camera backs off along its own line of sight, so
/// the tornado it looks at stays in the middle of the view.
/// </summary>
public static class CameraFraming
{
    /// <summary>The tornado's own scale while the Bigger power-up runs.</summary>
    public const float BiggerScale = 1.5f;

    /// <summary>The camera's distance as a multiple of the level-1 distance.</summary>
    public static float Scale(float radius, float baseRadius, bool bigger) =>
        (baseRadius > 0f ? radius / baseRadius : 1f) * (bigger ? BiggerScale : 1f);

    /// <summary>The camera's local offset from its default pose for a distance multiple.</summary>
    public static Vector3 Offset(Vector3 defaultPos, float scale) => defaultPos * (scale - 1f);
}
