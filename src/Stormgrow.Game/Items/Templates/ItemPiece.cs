using System.Numerics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Game.Items.Templates;

/// <summary>One child of an item's "Root" (or of "Mesh_root" for a slice): a shared mesh and its pose.</summary>
public readonly record struct ItemPiece(string Name, Mesh Mesh, Vector3 Position, Vector3 Euler = default);
