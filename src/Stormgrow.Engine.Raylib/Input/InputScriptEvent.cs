using System.Numerics;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>
/// One scripted event at a frame. <see cref="Position"/> is in window pixels with the origin at the
/// top left (null for an "up" that stays where the pointer is); <see cref="Key"/> names a key.
/// </summary>
public sealed record InputScriptEvent(int Frame, InputScriptVerb Verb, Vector2? Position = null, string? Key = null, float Wheel = 0f);
