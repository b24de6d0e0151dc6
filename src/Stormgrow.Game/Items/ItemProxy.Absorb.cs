using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Physics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Items;

// The piece's way into a tornado: tremble when too big, shake and lift, spiral in, shrink away.
// Shakes and the shrink are stepped here on the tweening clock (so the pause screen stops them)
// rather than made as tweens: a match takes hundreds of pieces a minute.
public sealed partial class ItemProxy
{
    public const int FlyingLayer = 8;
    public const string TornadoTag = "Tornado";

    // A magnet pull moves the piece this far per rendered frame.
    private const float PullStep = 0.06f;

    public TornadoData? tornadoData { get; set; }

    private Motion motion;
    private float motionTime;
    private float motionDuration;
    private int motionShakes;
    private Vector3 motionStart;
    private Vector3 motionStrength;
    private Vector3 motionDir;

    private enum Motion
    {
        None,
        AbsorbShake,
        Tremble,
        Shrink,
    }

    /// <summary>The piece trembles because a tornado too small for it touches it.</summary>
    public bool IsTrembling => motion == Motion.Tremble;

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
        StopTremble();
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
        BeginShake(Motion.AbsorbShake, shakeTime + shakeTimeOffest, new Vector3(shakeStrength, 0f, shakeStrength));
    }

    /// <summary>Too big for the tornado: shows its level and trembles until the contact ends.</summary>
    public void Shake()
    {
        StopTremble();
        shakeAction?.Invoke();
        BeginShake(Motion.Tremble, 0.3f, new Vector3(0.3f, 0f, 0.3f));
    }

    /// <summary>A magnet zone starts pulling the piece toward its tornado; on the way in it blocks no tornado.</summary>
    public void EnterAttraction(TornadoData data)
    {
        inAttraction = true;
        GameObject.Layer = FlyingLayer;
        tornadoData = data;
        RefreshData();
    }

    /// <summary>The magnet zone let go (or never pulled): the pull and the tremble stop.</summary>
    public void ExitAttraction()
    {
        StopTremble();
        if (inAttraction && !isShake) GameObject.Layer = StandingLayer;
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
        var host = Host;
        float dt = host.Time.DeltaTime;
        if (motion != Motion.None) StepMotion(dt * host.Tweens.TimeScale);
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

    // Scale to zero in 1 s, linear, then gone.
    private void Shrink()
    {
        isScale = true;
        motion = Motion.Shrink;
        motionTime = 0f;
        motionDuration = 1f;
        motionStart = Transform.LocalScale;
    }

    private void OnShakeDone()
    {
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
        Send.Msg(Messages.FlyText, Exp, Transform.Position + new Vector3(0f, 1f, 0f), GetFlyTextScale(Level));
    }

    // The tremble stops with the piece back at rest.
    private void StopTremble()
    {
        if (motion != Motion.Tremble) return;
        Transform.LocalPosition = motionStart;
        StopMotion();
    }

    /// <summary>Ends any shake or shrink where it stands.</summary>
    public void StopMotion() => motion = Motion.None;

    // A shake of the local position: 6 swings a second, each the opposite way of the last, fading
    // out to rest where it began.
    private void BeginShake(Motion kind, float duration, Vector3 strength)
    {
        motion = kind;
        motionTime = 0f;
        motionDuration = MathF.Max(1e-3f, duration);
        motionShakes = Math.Max(2, (int)MathF.Round(6f * duration));
        motionStart = Transform.LocalPosition;
        motionStrength = strength;
        var d = RandomAxis();
        motionDir = new Vector3(d.X, 0f, d.Z);
        if (motionDir.LengthSquared() < 1e-6f) motionDir = Vector3.UnitX;
        motionDir = Vector3.Normalize(motionDir);
    }

    private void StepMotion(float dt)
    {
        motionTime += dt;
        if (motion == Motion.Shrink)
        {
            float k = MathF.Min(1f, motionTime / motionDuration);
            Transform.LocalScale = motionStart * (1f - k);
            if (k < 1f) return;
            motion = Motion.None;
            AbsorbItem();
            return;
        }
        if (motionTime < motionDuration)
        {
            Transform.LocalPosition = motionStart + ShakeOffset(motionTime / motionDuration);
            return;
        }
        if (motion == Motion.Tremble)
        {
            // Looped: each round starts again from the resting place.
            motionTime -= motionDuration;
            Transform.LocalPosition = motionStart + ShakeOffset(motionTime / motionDuration);
            return;
        }
        Transform.LocalPosition = motionStart;
        motion = Motion.None;
        OnShakeDone();
    }

    // Rest, then swings 1..n fading linearly, then rest again; straight between the points.
    private Vector3 ShakeOffset(float k)
    {
        float s = k * (motionShakes + 1);
        int i = Math.Min((int)s, motionShakes);
        return Vector3.Lerp(ShakePoint(i), ShakePoint(i + 1), s - i);
    }

    private Vector3 ShakePoint(int i)
    {
        if (i <= 0 || i > motionShakes) return Vector3.Zero;
        float side = (i & 1) == 1 ? 1f : -1f;
        float fade = (motionShakes - i + 1) / (float)motionShakes;
        return motionDir * motionStrength * (side * fade);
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
