using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Items;

// What happens as the special object's piece starts flying.
public sealed partial class ItemSpecialEffectProxy
{
    public void PlayEffect()
    {
        switch (type)
        {
            case ItemSpecialEffectType.Explode:
                ChangeMesh();
                Send.Msg(Messages.FxPlay, FxType.Explode, Transform.Position, 1f);
                GameSound.Play("Explosion", 1f);
                break;
            case ItemSpecialEffectType.Lightning:
                GameSound.Play("lightning", 0.2f);
                Send.Msg(Messages.FxPlay, FxType.Lightning, Transform.Position, 1f);
                break;
            case ItemSpecialEffectType.Money:
                SpillCoins();
                break;
            case ItemSpecialEffectType.Animal:
                GameSound.Play(soundName, 1f);
                break;
        }
    }

    /// <summary>Shows the burst look.</summary>
    public void ChangeMesh()
    {
        if (meshFilter != null) meshFilter.Mesh = gasMesh;
    }

    // The coins fall out of the box and can be picked up one by one.
    private void SpillCoins()
    {
        foreach (var (body, list) in rigidbodyPositions)
        {
            body.IsKinematic = false;
            foreach (var c in list) c.Enabled = true;
        }
        foreach (var piece in childs) piece.Transform.SetParent(null, true);
    }
}
