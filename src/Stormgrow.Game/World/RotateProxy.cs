using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>Spins its object at a fixed rate per axis, in degrees per second.</summary>
public sealed class RotateProxy : Behaviour
{
    public Vector3 speed { get; set; }

    protected override void Update() =>
        Transform.LocalEulerAngles += speed * Host.Time.DeltaTime;
}
