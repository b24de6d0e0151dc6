using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>Keeps a body from falling asleep by waking it every interval.</summary>
public sealed class RigidAwakeProxy : Behaviour
{
    private Rigidbody? rigidbody;
    private float time;
    private const float interval = 1f;

    protected override void Start() => rigidbody = GetComponent<Rigidbody>();

    protected override void Update()
    {
        time += Host.Time.DeltaTime;
        if (time <= interval) return;
        time = 0f;
        rigidbody?.WakeUp();
    }
}
