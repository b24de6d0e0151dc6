using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>Spins its transform about <see cref="direction"/> (degrees per second per axis, times <see cref="Speed"/>).</summary>
public sealed class RotatoProxy : Behaviour
{
    public Vector3 direction;
    public float Speed = 1f;
}
