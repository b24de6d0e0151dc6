using System.Numerics;

namespace Stormgrow.Engine.Input;

/// <summary>The pointer went down (or up) at a position (screen pixels, bottom-left origin).</summary>
public readonly record struct PointerEdge(bool Down, Vector2 Position);
