using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>
/// Alpha, interaction and hit-testing for a whole subtree. Alphas multiply down the tree; a group
/// that ignores its parents starts afresh.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : alpha;
    }

    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the subtree's graphics to whatever lies below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }
}
