using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>Shows an item's mesh only while it is inside the "ShowRange" volume around the view.</summary>
public sealed class MeshProxy : Behaviour
{
    private MeshRenderer? mesh;

    protected override void Awake() => mesh = GetComponent<MeshRenderer>();

    protected override void OnEnable() => Show(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("ShowRange")) Show(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("ShowRange")) Show(false);
    }

    private void Show(bool value)
    {
        if (mesh != null) mesh.Enabled = value;
    }
}
