using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>Spins its transform about its own axes by <see cref="direction"/> × <see cref="Speed"/> degrees per second.</summary>
public sealed class RotatoProxy : Behaviour
{
    public Vector3 direction { get; set; }
    public float Speed { get; set; } = 1f;

    public void SetSpeed(float speed) => Speed = speed;

    protected override void Update()
    {
        var d = direction * (Speed * Host.Time.DeltaTime);
        if (d == Vector3.Zero) return;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * MathUtil.Euler(d));
    }
}
