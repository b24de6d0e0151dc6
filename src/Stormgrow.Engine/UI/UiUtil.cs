using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

internal static class UiUtil
{
    /// <summary>The object's rect transform, replacing a plain transform on first use.</summary>
    public static RectTransform EnsureRect(GameObject go) =>
        go.Transform as RectTransform ?? go.AddComponent<RectTransform>();

    /// <summary>Whether groups above (up to one that ignores its parents) let the object interact.</summary>
    public static bool GroupsAllowInteraction(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            var g = t.GameObject.GetComponent<CanvasGroup>();
            if (g == null || !g.IsActiveAndEnabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}
