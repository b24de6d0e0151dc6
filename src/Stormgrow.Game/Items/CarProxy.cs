using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Items;

/// <summary>A car that shuttles 20 units along its street, turning and pausing at each end; its direct children are the body variants.</summary>
public sealed class CarProxy : Behaviour
{
    public const float Leg = 20f;

    public float speed = 4f;
    public List<GameObject> itemGos = new();

    private Tween? drive;
    private Action? onArrive;
    private Action? driveOn;

    protected override void Start()
    {
        itemGos.Clear();
        for (int i = 0; i < Transform.ChildCount; i++) itemGos.Add(Transform.GetChild(i).GameObject);
        DriveOn();
    }

    protected override void OnDestroy() => drive?.Kill();

    /// <summary>A fresh body look, then the drive to the other end of the stretch.</summary>
    public void DriveOn()
    {
        if (itemGos.Count > 0)
        {
            int pick = ToolMgr.Instance.Range(0, itemGos.Count);
            for (int i = 0; i < itemGos.Count; i++) itemGos[i].SetActive(i == pick);
        }
        var from = Transform.Position;
        var target = new Vector3(from.X > 0f ? from.X - Leg : from.X + Leg, from.Y, from.Z);
        float duration = speed > 0f ? Vector3.Distance(from, target) / speed : 0f;
        drive?.Kill();
        drive = Transform.DOMove(target, duration).SetEase(Ease.Linear).OnComplete(onArrive ??= Arrive);
    }

    private void Arrive()
    {
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * Transform.Rotation;
        float wait = ToolMgr.Instance.Range(10, 40) * 0.1f;
        drive = ToolMgr.Instance.Timer(wait, driveOn ??= DriveOn);
    }
}
