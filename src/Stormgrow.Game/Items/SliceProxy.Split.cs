using Stormgrow.Engine.Physics;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Items;

// Bursting into slices on contact with a big enough tornado.
public sealed partial class SliceProxy
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(ItemProxy.TornadoTag)) return;
        var tornado = other.GetComponent<TornadoData>();
        if (tornado == null) return;
        // The raw level decides: the Bigger bonus does not split fruit.
        if (tornado.level >= Level) Split();
        else txtGo?.SetActive(true);
    }

    /// <summary>Shows the slices, and hides and freezes the whole fruit.</summary>
    public void Split()
    {
        sliceRoot?.SetActive(true);
        if (rigidbody != null) rigidbody.IsKinematic = true;
        if (mesh != null) mesh.Enabled = false;
        foreach (var c in colliders) c.Enabled = false;
    }
}
