using System.Globalization;
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Enemies;

/// <summary>
/// One rival tornado around a pooled "Enemy" object. On screen it behaves physically: it eats what
/// it touches and swallows smaller rivals. Off screen it only grows on timers (and with a share of
/// the player's growth, handed out by the roster), so the unseen field keeps pace at no cost. This
/// file holds the set-up and the dressing; the other aspects live in the partial files beside it.
/// </summary>
public sealed partial class EnemyView
{
    public const int KillExp = 10;
    public const float uiScaleMul = 1.5f;
    public const string TornadoCategory = "Tornado";
    public const string ShieldPath = "Scope/FX_shield";

    public GameObject go { get; }
    public Transform Tran { get; }
    public Transform? tornadoRoot { get; set; }
    public Transform? itemRoot { get; }
    public RotatoProxy? itemSpin { get; }
    private readonly TriggerProxy triggerProxy;
    public CapsuleCollider? collider { get; }
    public Transform? uiTran { get; }
    private readonly Image? imgFill;
    public Text? txtLevel { get; }
    public float moveSpeed { get; set; }
    private float movementRadius = 7f;
    public Vector3 targetPosition { get; set; }
    private float currentIdleTime;
    private float idleTimer;
    public bool isMoving { get; set; }
    public MovementAgent movement { get; }
    public EnemStrength strength { get; private set; }
    public string name { get; private set; } = string.Empty;
    public string color { get; private set; } = string.Empty;
    public List<GameObject> itemList { get; } = new();
    public float expTime { get; set; }
    public float expInterval { get; private set; }
    public int exp { get; private set; } = 1;
    private float checkPlayerDisTime;
    private float checkPlayerDisInterval = 1f;
    public EnemyDirTips? Tip { get; set; }
    private float duration = 0.75f;
    private float springDistance = 25f;
    public bool isFollow { get; set; }

    // Seconds until a chase may start again, counted down in Update (a timer per chase would
    // allocate in the match frame).
    private float followCooldownLeft;
    public Tween? tween { get; set; }

    // The flight and the death shrink are kept and restarted, with their completions made once,
    // so neither makes garbage in a match.
    private Tweener<Vector3>? push;
    private Tweener<Vector3>? shrink;
    private readonly Action onPushDone;
    private readonly Action clearData;
    private readonly Func<string> levelText;
    private readonly Action onMovementCompleted;
    private readonly Action<GameObject, GameObject> onContact;
    private readonly Action<bool, int> onAddExp;

    public EnemyView(GameObject go)
    {
        this.go = go;
        Tran = go.Transform;
        onPushDone = OnPushDone;
        clearData = ClearData;
        levelText = LevelText;
        itemRoot = Tran.Find("itemRoot");
        itemSpin = itemRoot?.GetComponent<RotatoProxy>();
        uiTran = Tran.Find("UI");
        imgFill = Tran.Find("UI/Canvas/Progess")?.GetComponent<Image>();
        txtLevel = Tran.Find("UI/Tetlv/Tetlv")?.GetComponent<Text>();
        collider = go.GetComponent<CapsuleCollider>();
        data = Util.AddMissingComponent<TornadoData>(go);
        triggerProxy = Util.AddMissingComponent<TriggerProxy>(go);
        movement = Util.AddMissingComponent<MovementAgent>(go);
        onMovementCompleted = OnMovementCompleted;
        onContact = OnContact;
        onAddExp = OnAddExp;
        Hook();
        // Made with the view (at match start) and stopped: a first flight or death mid-match makes none.
        push = Tran.DOMove(Tran.Position, duration).Stopped();
        shrink = Tran.DOScale(Vector3.Zero, DeathTime).Stopped();
        InitView();
    }

    public TornadoData data { get; }

    /// <summary>
    /// A new life for the view of a rival object back from the pool: everything a new view would
    /// start with, without the garbage of one.
    /// </summary>
    internal void Renew()
    {
        movementRadius = 7f;
        targetPosition = Vector3.Zero;
        expTime = 0f;
        checkPlayerDisTime = 0f;
        checkPlayerDisInterval = 1f;
        Tip = null;
        duration = 0.75f;
        springDistance = 25f;
        isFollow = false;
        followCooldownLeft = 0f;
        tween = null;
        Hook();
        InitView();
    }

    // The release unhooks these (see ClearData); a new life hooks them again.
    private void Hook()
    {
        movement.onMovementCompleted = onMovementCompleted;
        triggerProxy.EnterGO = onContact;
        data.AddExpAction = onAddExp;
    }

    /// <summary>Fresh looks for a new life: full size, body on, a random path style, model and colour scheme.</summary>
    private void InitView()
    {
        Tran.LocalScale = Vector3.One;
        if (collider != null) collider.Enabled = true;
        movement.RefreshMode();
        var type = IdleModelOr((Data.TornadoType)ToolMgr.Instance.Range(1, 6));
        var colorTypes = ColorMgr.Instance.colorTypes;
        string colorType = colorTypes[ToolMgr.Instance.Range(0, colorTypes.Count)];
        string modelName = ModelName(type);
        var model = ObjectPool.Instance.Get(TornadoCategory, modelName, Tran, true);
        if (model == null) return;
        tornadoRoot = model.Transform;
        tornadoRoot.LocalPosition = Vector3.Zero;
        tornadoRoot.LocalRotation = Quaternion.Identity;
        tornadoRoot.LocalScale = Vector3.One;
        for (int i = 0; i < tornadoRoot.ChildCount; i++)
        {
            var variant = tornadoRoot.GetChild(i);
            // Rivals have no shield of their own.
            variant.Find(ShieldPath)?.GameObject.SetActive(false);
            itemList.Add(variant.GameObject);
        }
        ColorMgr.Instance.ApplyColor(model, ColorKey(type, colorType));
    }

    // Names made once: a replacement rival picks its look mid-match.
    private static readonly Dictionary<Data.TornadoType, string> ModelNames = new();
    private static readonly Dictionary<(Data.TornadoType, string), string> ColorKeys = new();

    internal static string ModelName(Data.TornadoType type)
    {
        if (!ModelNames.TryGetValue(type, out var name))
        {
            name = string.Format(CultureInfo.InvariantCulture, "{0}_Tornado", type);
            ModelNames[type] = name;
        }
        return name;
    }

    private static string ColorKey(Data.TornadoType type, string colorType)
    {
        if (!ColorKeys.TryGetValue((type, colorType), out var key))
        {
            key = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", type, colorType);
            ColorKeys[(type, colorType)] = key;
        }
        return key;
    }

    // A model of the drawn kind waiting in the pool is used; failing that, the next kind that has
    // one waiting. Otherwise every kind would in time keep a pooled model per rival on screen, and a
    // long session would go on making models (each is seven growth levels of meshes and effects).
    private static Data.TornadoType IdleModelOr(Data.TornadoType drawn)
    {
        var pool = ObjectPool.Instance;
        const int kinds = (int)Data.TornadoType.E;
        for (int step = 0; step < kinds; step++)
        {
            var type = (Data.TornadoType)(((int)drawn - 1 + step) % kinds + 1);
            if (pool.HasIdle(ModelName(type))) return type;
        }
        return drawn;
    }
}
