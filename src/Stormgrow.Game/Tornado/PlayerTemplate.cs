using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Items;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// The "Player" object the pool hands out: controller, body trigger and growth data on the root,
/// the magnet zone, the spinning item root and the level label. The funnel itself is a separate
/// model per skin ("A_Tornado"...), put under the player at match start.
/// </summary>
public static class PlayerTemplate
{
    public const string Path = "Prefab/Player/Player";
    public const string TornadoTag = "Tornado";

    public static void Register(ResourceRegistry resources) => resources.Register(Path, new Template(PlayerMgr.PlayerTemplate, Build));

    public static GameObject Build()
    {
        var go = new GameObject(PlayerMgr.PlayerTemplate) { Tag = TornadoTag };
        var centre = new Vector3(0f, 2f, 0f);
        var controller = go.AddComponent<CharacterController>();
        controller.Center = centre;
        // Pieces a magnet pulls in keep their colliders; they must never shove the tornado along.
        controller.ExcludeLayers = 1u << ItemProxy.FlyingLayer;
        var body = go.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Center = centre;
        go.AddComponent<TriggerProxy>();
        go.AddComponent<TornadoData>();

        var zone = new GameObject("AttractionRoot");
        zone.Transform.SetParent(go.Transform, false);
        var zoneCollider = zone.AddComponent<CapsuleCollider>();
        zoneCollider.IsTrigger = true;
        zoneCollider.Center = centre;
        zone.AddComponent<TriggerProxy>();
        zone.SetActive(false);

        var itemRoot = new GameObject("itemRoot");
        itemRoot.Transform.SetParent(go.Transform, false);
        itemRoot.AddComponent<RotatoProxy>().direction = Vector3.UnitY;

        var ui = new GameObject("UI");
        ui.Transform.SetParent(go.Transform, false);
        var tetlv = new GameObject("Tetlv");
        tetlv.Transform.SetParent(ui.Transform, false);
        var label = new GameObject("Tetlv");
        label.Transform.SetParent(tetlv.Transform, false);
        var text = label.AddComponent<Text>();
        text.Content = "Lv1";
        text.Alignment = TextAnchor.MiddleCenter;
        var canvas = new GameObject("Canvas");
        canvas.Transform.SetParent(ui.Transform, false);
        var bar = new GameObject("Progess");
        bar.Transform.SetParent(canvas.Transform, false);
        var fill = bar.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return go;
    }
}
