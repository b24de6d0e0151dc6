using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// The player's tornado in play, wrapping the pooled "Player" object: joystick motion, contacts
/// with objects and rivals, levels, props, death and revival. This file holds the set-up and the
/// per-frame step; the other aspects live in the partial files beside it.
/// </summary>
public sealed partial class PlayerView
{
    public const float attractionRadiusMul = 3f;
    public const float triggerRadiusMul = 1.1f;
    public const float uiScaleMul = 1.5f;
    public const int MaxLevel = 7;
    public const float invincibleAllTime = 10f;

    // Stick up moves the tornado along this turn of the world, matching the camera's yaw.
    public const float SteerYawDegrees = 35f;
    private const float MaxLeanDegrees = 9f;
    private const float WobbleDegrees = 2.5f;
    private static readonly Vector3 RestCentre = new(0f, 2f, 0f);
    private static readonly Vector3 AwayCentre = new(0f, 1000f, 0f);
    private const float CollidersAwaySeconds = 0.05f;
    private float collidersAwayLeft;

    public GameObject go { get; }
    public Transform Tran { get; }
    public Transform? itemRoot { get; }
    public CharacterController? controller { get; }
    private readonly TriggerProxy? absorbTrigger;
    private readonly TriggerProxy? attractionTrigger;
    public RotatoProxy? rotateProxy { get; }
    private readonly GameObject? attractionRoot;
    private GameObject? noDamageRoot;
    public Transform? cameraRoot { get; private set; }
    private Transform? cameraTrans;
    private Transform? uiRoot;
    private ParticleSystem? curTornadoFx;
    private ParticleSystem? upgradeFx;
    private ParticleSystem? lightFx;
    private ParticleSystem? biggerFx;
    private ParticleSystem? absorbFx;
    public Text? txtLevel { get; }
    private readonly Image? imgExpFill;
    public CapsuleCollider? collider { get; }
    public CapsuleCollider? attractionCollider { get; }
    public TornadoData data { get; }
    public bool isMove { get; set; }
    public Vector3 moveDir { get; private set; }
    public float moveSpeed { get; private set; } = 5f;
    public bool invincible { get; set; }
    private float invincibleTime;
    public List<GameObject> tornadoGos { get; } = new();
    private Tween? tween;
    public GameObject? tornadoGo { get; set; }
    private readonly Vector3 uiAngle = new(0f, SteerYawDegrees, 0f);
    private float time;
    private const float interval = 10f;
    public bool isBigger { get; private set; }

    private Vector3 lean;
    private float swayTime;
    private readonly List<ItemProxy> held = new();

    public PlayerView(GameObject go)
    {
        this.go = go;
        Tran = go.Transform;
        itemRoot = Tran.Find("itemRoot");
        controller = go.GetComponent<CharacterController>();
        collider = go.GetComponent<CapsuleCollider>();
        absorbTrigger = go.GetComponent<TriggerProxy>();
        attractionRoot = Tran.Find("AttractionRoot")?.GameObject;
        attractionTrigger = attractionRoot?.GetComponent<TriggerProxy>();
        attractionCollider = attractionRoot?.GetComponent<CapsuleCollider>();
        rotateProxy = itemRoot?.GetComponent<RotatoProxy>();
        uiRoot = Tran.Find("UI");
        txtLevel = Tran.Find("UI/Tetlv/Tetlv")?.GetComponent<Text>();
        imgExpFill = Tran.Find("UI/Canvas/Progess")?.GetComponent<Image>();
        if (absorbTrigger != null) absorbTrigger.EnterGO = OnContactBegin;
        if (attractionTrigger != null)
        {
            attractionTrigger.EnterGO = OnContactBegin;
            attractionTrigger.ExitGO = OnContactEnd;
        }
        data = go.GetComponent<TornadoData>() ?? go.AddComponent<TornadoData>();
        data.AddExpAction = OnAddExp;
        // Made with the view and stopped: the first level-up of a run makes no tween.
        bodyScale = Tran.DOScale(Vector3.One, 0.25f).Stopped();
        labelScale = uiRoot?.DOScale(Vector3.One, 0.25f).Stopped();
        go.SetActive(false);
    }

    /// <summary>The level compared with objects and rivals: one more while Bigger runs.</summary>
    public int GetViewLevel() => isBigger ? data.level + 1 : data.level;

    /// <summary>Match start: level 1 at the origin, with a fresh model and camera.</summary>
    public void SetData()
    {
        go.SetActive(true);
        data.InitData("You", 1, true);
        isMove = false;
        isBigger = false;
        invincible = false;
        time = 0f;
        Tran.LocalPosition = Vector3.Zero;
        Tran.LocalRotation = Quaternion.Identity;
        cameraTrans = Camera.Main?.Transform;
        cameraRoot = cameraTrans?.Parent;
        Tran.LocalScale = Vector3.One;
        if (uiRoot != null) uiRoot.LocalScale = new Vector3(2f);
        if (cameraRoot != null) cameraRoot.Position = Tran.Position;
        if (itemRoot != null)
        {
            itemRoot.SetParent(ObjectPool.Instance.PoolTrans, true);
            itemRoot.Position = Tran.Position;
        }
        attractionRoot?.SetActive(false);
        ApplyColliders();
        InitColor();
        RefreshLevel();
        if (imgExpFill != null) imgExpFill.FillAmount = 0f;
        RefreshMoveSpeed();
        FitSeeThrough(ViewScale());
    }

    /// <summary>Match end: the model back in the pool, held objects gone, the player parked out of the way.</summary>
    public void ClearData()
    {
        tween?.Kill();
        tween = null;
        if (tornadoGo != null) ObjectPool.Instance.Recycle(tornadoGo, true);
        tornadoGo = null;
        tornadoGos.Clear();
        AbsorbHeldItems();
        Tran.Position = AwayCentre;
        attractionRoot?.SetActive(false);
        go.SetActive(false);
    }

    /// <summary>The per-frame step, run by the player manager while the world is not paused.</summary>
    public void OnUpdate()
    {
        float dt = Tran.Host.Time.DeltaTime;
        StepCollidersBack(dt);
        if (!go.ActiveSelf) return;
        Move();
        if (invincible)
        {
            invincibleTime += dt;
            if (invincibleTime > invincibleAllTime)
            {
                invincible = false;
                invincibleTime = 0f;
                noDamageRoot?.SetActive(false);
                ResetCollider();
            }
        }
        time += dt;
        if (time > interval)
        {
            time = 0f;
            Send.Msg(Messages.ShowGuide, Match.PropType.Compass);
        }
        if (uiRoot != null) uiRoot.EulerAngles = uiAngle;
        Sway(dt);
        ClampHeight();
    }

    // The funnel leans into its motion and wobbles a little about its base.
    private void Sway(float dt)
    {
        if (tornadoGo == null) return;
        var targetLean = isMove ? moveDir * MaxLeanDegrees : Vector3.Zero;
        lean = Vector3.Lerp(lean, targetLean, MathF.Min(1f, dt * 4f));
        swayTime += dt;
        float wobbleX = MathF.Sin(swayTime * 1.7f) * WobbleDegrees, wobbleZ = MathF.Sin(swayTime * 1.3f + 1f) * WobbleDegrees;
        // Leaning toward +z tips the top forward: a positive turn about x.
        tornadoGo.Transform.LocalRotation = Engine.Mathematics.MathUtil.Euler(lean.Z + wobbleX, 0f, -lean.X + wobbleZ);
    }

    public void PointDown() => Send.Msg(Messages.ChangeFieldView, true, 8f);

    /// <summary>A joystick drag: the direction turned by the camera's yaw; the deflection does not change the speed.</summary>
    public void Drag(float x, float y, float z)
    {
        isMove = true;
        var d = new Vector3(x, y, z);
        d = d.Length() > 1e-5f ? Vector3.Normalize(d) : Vector3.Zero;
        float rad = SteerYawDegrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        moveDir = new Vector3(d.X * c + d.Z * s, 0f, -d.X * s + d.Z * c);
    }

    public void PointUp()
    {
        isMove = false;
        Send.Msg(Messages.ChangeFieldView, false, 10f);
    }

    private void Move()
    {
        if (!isMove) return;
        // Toward the fence round the city the step eases off and stops short of it.
        var step = World.PlayArea.Soften(Tran.Position, moveDir * (moveSpeed * Tran.Host.Time.DeltaTime));
        if (controller != null && controller.Enabled) controller.Move(step);
        else Tran.Position += step;
        if (!World.PlayArea.Contains(Tran.Position)) Tran.Position = World.PlayArea.Clamp(Tran.Position);
        if (itemRoot != null) itemRoot.Position = Tran.Position;
        if (cameraRoot != null) cameraRoot.Position = new Vector3(Tran.Position.X, 0f, Tran.Position.Z);
        ClampHeight();
    }

    private void ClampHeight()
    {
        var p = Tran.LocalPosition;
        if (p.Y != 0f) Tran.LocalPosition = new Vector3(p.X, 0f, p.Z);
    }

    // Builds the model of the skin in use under the player and collects its level variants.
    private void InitColor()
    {
        if (tornadoGo != null) ObjectPool.Instance.Recycle(tornadoGo, true);
        tornadoGos.Clear();
        string name = PlayerMgr.Instance.GetTornadoName();
        tornadoGo = ObjectPool.Instance.Get("Tornado", name, Tran, true);
        if (tornadoGo == null)
        {
            Log.Warning("PlayerView: no tornado model " + name);
            return;
        }
        tornadoGo.Transform.LocalPosition = Vector3.Zero;
        tornadoGo.Transform.LocalRotation = Quaternion.Identity;
        tornadoGo.Transform.LocalScale = Vector3.One;
        for (int i = 0; i < tornadoGo.Transform.ChildCount; i++) tornadoGos.Add(tornadoGo.Transform.GetChild(i).GameObject);
        World.ColorMgr.Instance.ApplyColor(tornadoGo, PlayerMgr.Instance.SkinColor());
    }

    // Every held piece vanishes at once (death, match end), through a list kept for it: a death
    // comes mid-match. A release from inside another one gets a list of its own.
    private void AbsorbHeldItems()
    {
        if (itemRoot == null) return;
        var pieces = held.Count == 0 ? held : new List<ItemProxy>();
        itemRoot.GameObject.GetComponentsInChildren(true, pieces);
        try
        {
            for (int i = 0; i < pieces.Count; i++) pieces[i].AbsorbItem();
        }
        finally
        {
            pieces.Clear();
        }
    }
}
