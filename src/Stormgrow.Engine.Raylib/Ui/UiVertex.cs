using System.Numerics;

namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>
/// A vertex of UI geometry: position as fractions of the graphic's rectangle (0,0 bottom left,
/// 1,1 top right) and texture coordinates in the atlas (top-left origin).
/// </summary>
internal readonly record struct UiVertex(Vector2 Position, Vector2 Uv);
