using System.Numerics;

namespace Stormgrow.Game.World;

/// <summary>
/// Where tornadoes play: the city's square, inside the low fence that runs round its outer streets
/// (<see cref="Scenes.CityFence"/>). A tornado's centre never leaves it; moving toward the fence it
/// slows over the last few units and comes to rest just short of it, while a step along the fence
/// keeps its pace, so holding one direction slides it along the edge.
/// </summary>
public static class PlayArea
{
    /// <summary>The fence line, on each side of the origin (the outer edge of the city's streets).</summary>
    public const float FenceHalf = CityLayout.MaxX;

    /// <summary>The farthest a tornado's centre goes from the origin along x or z.</summary>
    public const float Half = FenceHalf - 1f;

    /// <summary>Over this many units before <see cref="Half"/> a step toward the fence shrinks to nothing.</summary>
    public const float SoftBand = 3f;

    public static bool Contains(Vector3 p) => MathF.Abs(p.X) <= Half && MathF.Abs(p.Z) <= Half;

    /// <summary>The nearest point of the play area (height kept).</summary>
    public static Vector3 Clamp(Vector3 p) => new(Math.Clamp(p.X, -Half, Half), p.Y, Math.Clamp(p.Z, -Half, Half));

    /// <summary>A step from <paramref name="from"/> eased at the fence: never longer than asked, never out of the area.</summary>
    public static Vector3 Soften(Vector3 from, Vector3 step) => new(Axis(from.X, step.X), step.Y, Axis(from.Z, step.Z));

    private static float Axis(float at, float step)
    {
        if (step == 0f) return 0f;
        float edge = step > 0f ? Half : -Half;
        float room = (edge - at) * MathF.Sign(step);
        if (room <= 0f) return 0f;
        float eased = step * MathF.Min(1f, room / SoftBand);
        return MathF.Abs(eased) > room ? room * MathF.Sign(step) : eased;
    }
}
