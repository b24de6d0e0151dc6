using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Items;

/// <summary>
/// A car that shuttles 20 units along its street at a steady speed, turning and pausing 1.0–3.9 s
/// at each end; its direct children are the body variants, one shown per leg. Stepped on the
/// tweening clock (so the pause screen stops it) without making a tween per leg: a city has
/// hundreds of cars.
/// </summary>
public sealed class CarProxy : Behaviour
{
    public const float Leg = 20f;

    public float speed { get; } = 4f;
    public List<GameObject> itemGos { get; } = new();

    private Vector3 target;
    private float wait;
    private bool driving;

    protected override void Start()
    {
        itemGos.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) itemGos.Add(Transform.GetChild(i).GameObject);
        DriveOn();
    }

    /// <summary>A fresh body look, then the drive to the other end of the stretch.</summary>
    public void DriveOn()
    {
        if (itemGos.Count > 0)
        {
            int pick = ToolMgr.Instance.Range(0, itemGos.Count);
            for (int i = 0; i < itemGos.Count; i++) itemGos[i].SetActive(i == pick);
        }
        var from = Transform.Position;
        target = new Vector3(from.X > 0f ? from.X - Leg : from.X + Leg, from.Y, from.Z);
        driving = true;
    }

    protected override void Update()
    {
        float dt = Host.Time.DeltaTime * Host.Tweens.TimeScale;
        if (!driving)
        {
            wait -= dt;
            if (wait <= 0f) DriveOn();
            return;
        }
        var p = Transform.Position;
        float step = speed * dt;
        if (Vector3.DistanceSquared(p, target) > step * step)
        {
            Transform.Position = p + Vector3.Normalize(target - p) * step;
            return;
        }
        Transform.Position = target;
        driving = false;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * Transform.Rotation;
        wait = ToolMgr.Instance.Range(10, 40) * 0.1f;
    }
}
