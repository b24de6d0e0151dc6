using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>One live particle as a camera-facing square: centre, full size, colour.</summary>
internal readonly record struct ParticleQuad(Vector3 Position, float Size, Color Color);
