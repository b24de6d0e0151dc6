using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Match.Effects;

/// <summary>
/// The "EXPCount" floating text: a UI element with "Root/Text (TMP)" that a <see cref="WorldAnchor"/>
/// keeps over a point of the world. It only shows on a canvas, so <see cref="FxMgr"/> hands it out
/// under the UI's lowest layer. The animation lives in <see cref="EXPProxy"/>.
/// </summary>
public static class FlyTextTemplate
{
    public static GameObject Build()
    {
        var go = UiFactory.Rect(FxMgr.FlyTextKey);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(240f, 90f);
        go.AddComponent<WorldAnchor>();
        var root = UiFactory.Rect("Root", go.Transform);
        ((RectTransform)root.Transform).SizeDelta = new Vector2(240f, 90f);
        var labelGo = UiFactory.Rect("Text (TMP)", root.Transform);
        ((RectTransform)labelGo.Transform).SizeDelta = new Vector2(240f, 90f);
        var label = labelGo.AddComponent<Text>();
        label.Content = "+0";
        label.FontSize = 56;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.HorizontalOverflow = TextOverflow.Overflow;
        label.Color = new Color(1f, 0.93f, 0.3f);
        label.OutlineColor = new Color(0.35f, 0.15f, 0f, 0.9f);
        label.OutlineDistance = 4f;
        label.RaycastTarget = false;
        go.AddComponent<EXPProxy>();
        return go;
    }
}
