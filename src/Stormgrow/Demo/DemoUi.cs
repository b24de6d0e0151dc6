/*
 * Makes the building blocks of the demo's canvas. Node or Fill first creates a RectTransform under
 * a parent; Image and Label then add a graphic to that node and return it, so the caller can keep
 * it and change it later. No state is held here.
 */
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Demo;

/// <summary>Small builders for the demo's UI: rect nodes, sliced images, outlined labels.</summary>
internal static class DemoUi
{
    /// <summary>
    /// Both anchors share one point, so size is the node's real size and does not follow the
    /// parent's. Position runs from that point to the pivot, the centre by default.
    /// </summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A node that fills its parent, less a margin.</summary>
    public static RectTransform Fill(string name, Transform parent, float margin = 0f)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        // Offsets are measured from the parent's corners: a margin of 6 in a parent 96 wide leaves
        // 84.
        rt.OffsetMin = new Vector2(margin, margin);
        rt.OffsetMax = new Vector2(-margin, -margin);
        return rt;
    }

    public static Image Image(EngineHost host, RectTransform node, string sprite, Color? color = null)
    {
        var image = node.GameObject.AddComponent<Image>();
        image.Sprite = host.Resources.Load<Sprite>("Atlas/UI/" + sprite);
        // A sprite that comes back null also ends up as Simple, since null == true is false.
        image.Type = image.Sprite?.HasBorder == true ? ImageType.Sliced : ImageType.Simple;
        image.Color = color ?? Color.White;
        return image;
    }

    public static Text Label(RectTransform node, string content, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = node.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = size;
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = FontStyle.Bold;
        text.OutlineColor = new Color(0.1f, 0.12f, 0.25f, 1f);
        text.OutlineDistance = 3f;
        text.ShadowColor = new Color(0, 0, 0, 0.45f);
        text.ShadowDistance = new Vector2(0, -4);
        return text;
    }
}
