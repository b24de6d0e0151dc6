/*
 * Trigger contacts drive everything here: the show-range collider switches the animator and mesh
 * on and off together through Show, while the tornado collider only flips the "Terrified" flag.
 */
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>An animal that is drawn only in view and cowers when a tornado comes close.</summary>
public sealed class AnimalProxy : Behaviour
{
    public Animator? animator { get; set; }
    public MeshRenderer? mesh { get; set; }

    /// <summary>
    /// Each enable starts hidden, so nothing is drawn until a show-range collider enters.
    /// </summary>
    protected override void OnEnable() => Show(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PersonProxy.ShowRangeTag))
        {
            Show(true);
            // Coming into view starts calm, clearing a flag left from an earlier tornado contact.
            animator?.SetBool("Terrified", false);
        }
        else if (other.CompareTag(ItemProxy.TornadoTag))
        {
            animator?.SetBool("Terrified", true);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(PersonProxy.ShowRangeTag)) Show(false);
        else if (other.CompareTag(ItemProxy.TornadoTag)) animator?.SetBool("Terrified", false);
    }

    private void Show(bool value)
    {
        if (animator != null) animator.Enabled = value;
        if (mesh != null) mesh.Enabled = value;
    }
}
