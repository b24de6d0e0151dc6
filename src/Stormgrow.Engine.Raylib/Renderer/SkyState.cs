using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>The sky dome's colours and its turn about the vertical axis in degrees.</summary>
internal readonly record struct SkyState(Color Zenith, Color Horizon, Color Clouds, float RotationDegrees);
