using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Items;

// The piece's way into a tornado: tremble when too big, shake and lift, spiral in, shrink away.
public sealed partial class ItemProxy
{
    public const int FlyingLayer = 8;
    public const string TornadoTag = "Tornado";

    // A magnet pull moves the piece this far per rendered frame.
    private const float PullStep = 0.06f;

    public TornadoData? tornadoData;

    private Action? onShakeDone;
    private Action? onShrinkDone;

    /// <summary>8 for a one-point piece, else eight per level.</summary>
    public float GetFlyTextScale(int level) => Exp == 1 ? 8f : level * 8f;

    /// <summary>A random integer in [min, max) as hundredths.</summary>
    public static float Offest(int min, int max) => ToolMgr.Instance.Range(min, max) / 100f;

    /// <summary>The flight toward the taking tornado, with some spread so that pieces do not fly in lockstep.</summary>
    public void RefreshData()
    {
        if (tornadoData == null) return;
        angleSpeed = tornadoData.itemAngleSpeed;
        var d = Transform.Position - tornadoData.tornadoTran.Position;
        float horizontal = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        float absorbTime = MathF.Max(0.05f, tornadoData.itemAbsorbTime - absorbTimeOffest);
        moveSpeed = horizontal / absorbTime * Offest(20, 70);
        maxHeight = tornadoData.itemMaxHeight * Offest(70, 110);
        liftSpeed = maxHeight / tornadoData.itemAbsorbTime * Offest(80, 160);
        shakeTime = tornadoData.itemShakeTime;
        shakeStrength = tornadoData.itemShakeStrength;
    }

    /// <summary>Begins absorption by a tornado; a second call while under way does nothing.</summary>
    public void StartAbsorb(TornadoData data)
    {
        if (isShake) return;
        isShake = true;
        tornadoData = data;
        RefreshData();
        rotatoAngle = RandomAxis();
        GameObject.Layer = FlyingLayer;
        bool pulled = inAttraction;
        inAttraction = false;
        shakeTween?.Kill();
        shakeTween = null;
        if (pulled)
        {
            // Already at the tornado: it flies at once and keeps its colliders.
            isAttracted = true;
            GrantExp();
            personProxy?.Carzy();
            Transform.SetParent(data.itemRoot, true);
            effectProxy?.PlayEffect();
            return;
        }
        if (rigidbody != null) rigidbody.IsKinematic = true;
        foreach (var c in colliders) c.Enabled = false;
        tween?.Kill();
        tween = Transform.DOShakePosition(shakeTime + shakeTimeOffest, new Vector3(shakeStrength, 0f, shakeStrength), 6, 0f, false, true)
            .OnComplete(onShakeDone ??= OnShakeDone);
    }

    /// <summary>Too big for the tornado: shows its level and trembles until the contact ends.</summary>
    public void Shake()
    {
        shakeTween?.Kill();
        shakeAction?.Invoke();
        shakeTween = Transform.DOShakePosition(0.3f, new Vector3(0.3f, 0f, 0.3f), 6, 0f, false, true).SetLoops(-1);
    }

    /// <summary>A magnet zone starts pulling the piece toward its tornado.</summary>
    public void EnterAttraction(TornadoData data)
    {
        inAttraction = true;
        tornadoData = data;
        RefreshData();
    }

    /// <summary>The magnet zone let go (or never pulled): the pull and the tremble stop.</summary>
    public void ExitAttraction()
    {
        StopTremble();
        inAttraction = false;
    }

    /// <summary>The piece vanishes; its object goes out once no piece is left.</summary>
    public void AbsorbItem()
    {
        inAttraction = false;
        GameObject.SetActive(false);
        recycleAction?.Invoke();
    }

    protected override void Update()
    {
        float dt = EngineHost.Current.Time.DeltaTime;
        if (isAttracted && tornadoData != null) Fly(dt);
        else if (inAttraction && tornadoData != null) Pull();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(TornadoTag)) StopTremble();
    }

    private void Fly(float dt)
    {
        var t = Transform;
        t.LocalRotation = Quaternion.Normalize(t.LocalRotation * Quaternion.CreateFromAxisAngle(rotatoAngle, angleSpeed * dt * MathUtil.Deg2Rad));
        if (isScale) return;
        time += dt;
        if (time > interval)
        {
            time = 0f;
            Shrink();
            return;
        }
        var p = t.LocalPosition;
        if (MathF.Sqrt(p.X * p.X + p.Z * p.Z) <= AbsorbDis)
        {
            Shrink();
            return;
        }
        float step = moveSpeed * dt;
        p.X = p.X > 0f ? p.X - step : p.X + step;
        p.Z = p.Z > 0f ? p.Z - step : p.Z + step;
        p.Y = MathF.Min(maxHeight, p.Y + liftSpeed * dt);
        t.LocalPosition = p;
    }

    private void Pull()
    {
        var target = tornadoData!.tornadoTran.Position;
        var p = Transform.Position;
        Transform.Position = Vector3.DistanceSquared(p, target) <= PullStep * PullStep ? target : MathUtil.MoveTowards(p, target, PullStep);
    }

    private void Shrink()
    {
        isScale = true;
        tween?.Kill();
        tween = Transform.DOScale(Vector3.Zero, 1f).SetEase(Ease.Linear).OnComplete(onShrinkDone ??= AbsorbItem);
    }

    private void OnShakeDone()
    {
        tween = null;
        isAttracted = true;
        if (Exp > 0) effectProxy?.PlayEffect();
        GrantExp();
        personProxy?.Carzy();
        Transform.SetParent(tornadoData?.itemRoot, true);
    }

    // The experience is granted as the piece starts flying, not when it vanishes.
    private void GrantExp()
    {
        if (Exp <= 0 || tornadoData == null) return;
        tornadoData.AddExp(Exp);
        removeAction?.Invoke();
        Send.SendMsg(SendType.FlyText, Exp, Transform.Position + new Vector3(0f, 1f, 0f), GetFlyTextScale(Level));
    }

    private void StopTremble()
    {
        if (shakeTween == null) return;
        shakeTween.Kill();
        shakeTween = null;
    }

    private static Vector3 RandomAxis()
    {
        // Uniform on the sphere: a uniform height and a uniform angle around it.
        float z = ToolMgr.GetRandomFloat(-1f, 1f);
        float a = ToolMgr.GetRandomFloat(0f, MathF.PI * 2f);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
    }
}
