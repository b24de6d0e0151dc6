using System.Globalization;
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Items;

/// <summary>
/// A walking, dancing, panicking person; its look is the renderer on child "Skin". It draws and
/// animates only inside the "ShowRange" volume, walks to and fro, cowers near a tornado and
/// flails while lifted.
/// </summary>
public sealed class PersonProxy : Behaviour
{
    public const string ShowRangeTag = "ShowRange";

    public Animator? animator { get; set; }
    public MeshRenderer? mesh { get; set; }
    public float walkSpeed { get; } = 0.5f;
    private float curDistance;
    public float maxDistance { get; set; } = 8f;
    public bool isMove { get; private set; } = true;
    public bool isIdle { get; }

    protected override void Awake()
    {
        animator ??= GetComponent<Animator>();
        mesh ??= Transform.Find("Skin")?.GetComponent<MeshRenderer>();
        maxDistance = 8f;
    }

    protected override void OnEnable()
    {
        animator?.Rebind();
        if (isMove)
        {
            Show(true);
            animator?.Play("Walk", 0f);
        }
        else if (isIdle)
        {
            Show(true);
            animator?.Play("Idle_1", 0f);
        }
        else
        {
            Show(false);
        }
    }

    protected override void Update()
    {
        if (isMove) Move();
    }

    /// <summary>A step forward; at the end of the stretch it turns round and picks a new stretch.</summary>
    public void Move()
    {
        float step = walkSpeed * Host.Time.DeltaTime;
        Transform.Position += MathUtil.Rotate(Transform.Rotation, Vector3.UnitZ) * step;
        curDistance += step;
        if (curDistance < maxDistance) return;
        TurnTo();
        maxDistance = ToolMgr.Instance.Range(15, 25);
        curDistance = 0f;
    }

    /// <summary>Turns round about the vertical axis.</summary>
    public void TurnTo() => Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) * Transform.Rotation;

    /// <summary>Stops walking and cowers.</summary>
    public void Terrified()
    {
        isMove = false;
        animator?.SetTrigger("Terrified");
    }

    /// <summary>Flails while being lifted.</summary>
    public void Carzy() => animator?.SetTrigger("Carzy");

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(ShowRangeTag))
        {
            Show(true);
            animator?.Rebind();
            int pick = ToolMgr.Instance.Range(1, 4);
            if (pick == 3) animator?.Play("Idle_1", 0f);
            else animator?.SetTrigger(Dance(pick));
        }
        else if (other.CompareTag(ItemProxy.TornadoTag))
        {
            Terrified();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(ShowRangeTag)) Show(false);
        else if (other.CompareTag(ItemProxy.TornadoTag)) animator?.SetTrigger(Dance(ToolMgr.Instance.Range(1, 3)));
    }

    private static string Dance(int n) => string.Format(CultureInfo.InvariantCulture, "Dance_{0}", n);

    private void Show(bool value)
    {
        if (mesh != null) mesh.Enabled = value;
        if (animator != null) animator.Enabled = value;
    }
}
