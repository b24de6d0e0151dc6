using System.Numerics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// Light and fog of one frame as the scene shader takes them; colours in linear 0..1 RGB, the sun
/// direction the way the light travels. Fog mode 0 is linear (start, end), 1 and 2 exponential (density).
/// </summary>
internal readonly record struct SceneLighting(
    Vector3 SunDirection,
    Vector3 SunColor,
    Vector3 AmbientColor,
    bool FogEnabled,
    Vector3 FogColor,
    int FogMode,
    float FogStart,
    float FogEnd,
    float FogDensity);
