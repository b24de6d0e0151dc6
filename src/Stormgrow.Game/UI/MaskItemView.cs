using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.UI;

/// <summary>One dimming mask object, free or in use behind a window.</summary>
public sealed class MaskItemView
{
    public MaskItemView(GameObject itemGO) => ItemGO = itemGO;

    public GameObject ItemGO { get; }

    public UIMaskState State { get; set; } = UIMaskState.None;

    /// <summary>Frees the mask and hides it.</summary>
    public void Release()
    {
        State = UIMaskState.None;
        if (ItemGO.IsAlive()) ItemGO.SetActive(false);
    }
}
