using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.Match.Effects;

/// <summary>
/// The "EXPCount" floating text: a world anchor with "Root/Text (TMP)", drawn by the UI pass at the
/// anchor's projected position. The animation lives in <see cref="EXPProxy"/>.
/// </summary>
public static class FlyTextTemplate
{
    public static GameObject Build()
    {
        var go = new GameObject(FxMgr.FlyTextKey);
        var root = new GameObject("Root");
        root.Transform.SetParent(go.Transform, false);
        var labelGo = new GameObject("Text (TMP)");
        labelGo.Transform.SetParent(root.Transform, false);
        var label = labelGo.AddComponent<Text>();
        label.Content = "+0";
        label.FontSize = 40;
        label.FontStyle = FontStyle.Bold;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = new Color(1f, 0.93f, 0.3f);
        label.OutlineColor = new Color(0.35f, 0.15f, 0f, 0.9f);
        label.OutlineDistance = 2f;
        label.RaycastTarget = false;
        go.AddComponent<EXPProxy>();
        return go;
    }
}
