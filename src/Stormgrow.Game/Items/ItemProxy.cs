using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>
/// One absorbable piece of a placed object. This file holds the piece's own state and the steps
/// its object calls (prepare, clear, revive, stand firm); the flight into a tornado lives beside it.
/// </summary>
public sealed partial class ItemProxy : Behaviour
{
    public const int StandingLayer = 0;

    public int Level { get; private set; }
    public int Exp { get; private set; }
    private float angleSpeed;
    private float moveSpeed;
    private float liftSpeed;
    public float maxHeight { get; private set; }
    public float AbsorbDis { get; set; } = 1.2f;
    private float shakeTime;
    private float shakeStrength;
    public float shakeTimeOffest { get; }
    public float absorbTimeOffest { get; }
    public bool isAttracted { get; set; }
    public bool isShake { get; private set; }
    public bool isScale { get; set; }
    public bool inAttraction { get; set; }
    public ItemSpecialEffectProxy? effectProxy { get; set; }
    private Vector3 rotatoAngle;
    private Vector3 orinalPos;
    private Vector3 orinalEuler;
    private Vector3 orinalScale = Vector3.One;
    private Transform? orinalParent;
    private PersonProxy? personProxy;
    public Action? removeAction { get; set; }
    public Action? recycleAction { get; set; }
    public Action? shakeAction { get; set; }
    private Rigidbody? rigidbody;
    public List<Collider> colliders { get; } = new();
    private float time;
    private const float interval = 4f;

    private bool recorded;

    protected override void Awake() => Record();

    /// <summary>Remembers the pose, parent, body and colliders of the piece as built; only the first call counts.</summary>
    public void Record()
    {
        if (recorded) return;
        recorded = true;
        orinalPos = Transform.LocalPosition;
        orinalEuler = Transform.LocalEulerAngles;
        orinalScale = Transform.LocalScale;
        orinalParent = Transform.Parent;
        rigidbody = GetComponent<Rigidbody>();
        colliders.Clear();
        GameObject.GetComponentsInChildren(true, colliders);
    }

    /// <summary>Prepares the piece for a match with the object's level and its share of experience.</summary>
    public void SetData(int level, int exp)
    {
        Record();
        Level = Transform.Parent?.Name == "Mesh_root" ? 1 : level;
        Exp = exp;
        time = 0f;
        isAttracted = isShake = isScale = inAttraction = false;
        StopMotion();
        GameObject.SetActive(true);
        if (rigidbody != null) rigidbody.IsKinematic = false;
        GameObject.Layer = StandingLayer;
        // The look drawn at activation decides who flails; a lone person is its own look.
        personProxy = GetComponent<RandomProxy>()?.GetPersonProxy() ?? GetComponent<PersonProxy>();
        foreach (var c in colliders) c.Enabled = true;
    }

    /// <summary>Kinematic while the viewing tornado is too small, so the object stands firm.</summary>
    public void SetRigid(bool isRed)
    {
        if (rigidbody != null) rigidbody.IsKinematic = isRed;
    }

    /// <summary>Puts the piece back in place; inactive when <paramref name="isDisEnable"/>.</summary>
    public void ClearView(bool isDisEnable)
    {
        StopMotion();
        isAttracted = isShake = isScale = inAttraction = false;
        RestorePose();
        if (rigidbody != null) rigidbody.IsKinematic = true;
        GameObject.SetActive(!isDisEnable);
    }

    /// <summary>Stands the piece up again after its object was eaten; kinematic until the next level refresh.</summary>
    public void Revive()
    {
        StopMotion();
        time = 0f;
        isAttracted = isShake = isScale = inAttraction = false;
        if (rigidbody != null) rigidbody.IsKinematic = false;
        GameObject.Layer = StandingLayer;
        RestorePose();
        if (rigidbody != null) rigidbody.IsKinematic = true;
        foreach (var c in colliders) c.Enabled = true;
        GameObject.SetActive(true);
    }

    private void RestorePose()
    {
        Transform.SetParent(orinalParent, false);
        Transform.LocalPosition = orinalPos;
        Transform.LocalEulerAngles = orinalEuler;
        Transform.LocalScale = orinalScale;
    }
}
