/*
 * Takes an object through shake, flight and shrink, with the flags isShake, isAttracted and
 * isScale marking how far it has come. OnTriggerEnter copies the pull settings from the player's
 * tornado and starts the shake tween, whose completion hangs the object under the tornado's item
 * root. From then on Update spins it and steps it toward that root's axis, then hands over to a
 * scale tween. OnEnable undoes all of this from the pose Awake stored, so the object can be taken
 * again.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Items;

/// <summary>
/// A scene object without a level that any touch of the player's tornado takes: it shakes, flies
/// into the funnel and shrinks away, giving nothing. Rare, so it uses plain tweens.
/// </summary>
public sealed class ItemObject : Behaviour
{
    private float angleSpeed;
    private float moveSpeed;
    private float liftSpeed;
    private float maxHeight;
    public float absorbDis { get; private set; } = 0.05f;
    private float shakeTime;
    private float shakeStrength;
    public float shakeTimeOffest { get; }
    private TornadoData? tornado;
    public bool isAttracted { get; set; }
    public bool isShake { get; set; }
    public bool isScale { get; set; }
    private Vector3 rotatoAngle;
    private Transform? parent;
    private Vector3 orinalPos;
    private Vector3 orinalEuler;
    private Vector3 orinalScale = Vector3.One;
    public GameObject? shadowGo { get; }
    private ItemSpecialEffectProxy? itemSpecialEffectProxy;
    private Tween? tween;

    /// <summary>
    /// Until Awake has stored the pose, the fields hold defaults, and restoring them would detach
    /// the object and move it to the origin.
    /// </summary>
    private bool recorded;

    protected override void Awake()
    {
        recorded = true;
        parent = Transform.Parent;
        orinalPos = Transform.LocalPosition;
        orinalEuler = Transform.LocalEulerAngles;
        orinalScale = Transform.LocalScale;
        itemSpecialEffectProxy ??= GetComponent<ItemSpecialEffectProxy>();
    }

    protected override void OnEnable()
    {
        // A tween still running would go on changing the transform that is restored below.
        tween?.Kill();
        tween = null;
        if (recorded)
        {
            Transform.SetParent(parent, false);
            Transform.LocalPosition = orinalPos;
            Transform.LocalEulerAngles = orinalEuler;
            Transform.LocalScale = orinalScale;
        }
        isAttracted = isShake = isScale = false;
        shadowGo?.SetActive(true);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // isShake stays set until the next enable, so further contacts cannot restart the
        // sequence.
        if (isShake || !other.CompareTag(ItemProxy.TornadoTag)) return;
        var data = PlayerMgr.Instance.playerView?.data;
        if (data == null) return;
        tween?.Kill();
        tornado = data;
        angleSpeed = data.itemAngleSpeed;
        var d = Transform.Position - data.tornadoTran.Position;
        // Horizontal distance over absorb time: 6 units away with 1.5 s gives 4 units per second.
        // The 0.05 floor prevents division by zero.
        moveSpeed = MathF.Sqrt(d.X * d.X + d.Z * d.Z) / MathF.Max(0.05f, data.itemAbsorbTime);
        liftSpeed = data.itemMaxHeight / MathF.Max(0.05f, data.itemAbsorbTime);
        maxHeight = data.itemMaxHeight;
        shakeTime = data.itemShakeTime;
        shakeStrength = data.itemShakeStrength;
        isShake = true;
        // A random z and angle, with r completing the length to 1, give the unit axis that
        // CreateFromAxisAngle needs in Update.
        float z = ToolMgr.GetRandomFloat(-1f, 1f), a = ToolMgr.GetRandomFloat(0f, MathF.PI * 2f), r = MathF.Sqrt(1f - z * z);
        rotatoAngle = new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        tween = Transform.DOShakePosition(shakeTime + shakeTimeOffest, new Vector3(shakeStrength, 0f, shakeStrength), 5, 0f, false, true)
            .OnComplete(() =>
            {
                isAttracted = true;
                itemSpecialEffectProxy?.PlayEffect();
                shadowGo?.SetActive(false);
                Transform.SetParent(data.itemRoot, true);
            });
    }

    protected override void Update()
    {
        if (!isAttracted || tornado == null) return;
        float dt = Host.Time.DeltaTime;
        var t = Transform;
        t.LocalRotation = Quaternion.Normalize(t.LocalRotation * Quaternion.CreateFromAxisAngle(rotatoAngle, angleSpeed * dt * MathUtil.Deg2Rad));
        if (isScale) return;
        var p = t.LocalPosition;
        // Local x and z are offsets from the item root, so this is the distance from its vertical
        // axis.
        if (MathF.Sqrt(p.X * p.X + p.Z * p.Z) > 0.3f)
        {
            float step = moveSpeed * dt;
            // Each axis takes the full step by itself: from (3, 4) at speed 5, x arrives after 0.6
            // s and z after 0.8 s.
            p.X = p.X > 0f ? p.X - step : p.X + step;
            p.Z = p.Z > 0f ? p.Z - step : p.Z + step;
            p.Y = MathF.Min(maxHeight, p.Y + liftSpeed * dt);
            t.LocalPosition = p;
            return;
        }
        // Set before the tween starts so that later frames only spin the object and never create a
        // second one.
        isScale = true;
        tween = t.DOScale(Vector3.Zero, 1f).SetEase(Ease.Linear);
    }
}
