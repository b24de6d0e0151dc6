using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Enemies;

/// <summary>
/// The "Enemy" object the pool hands out: tag "Enemy" and a body trigger on the root, the model
/// holder, the spinning item root and the level label. The funnel is a tornado model put under it
/// for each life.
/// </summary>
public static class EnemyTemplate
{
    public const string Path = "Prefab/Enemy/Enemy";

    public static void Register(ResourceRegistry resources) => resources.Register(Path, new Template(EnemyMgr.EnemyTemplate, Build));

    public static GameObject Build()
    {
        var go = new GameObject(EnemyMgr.EnemyTemplate) { Tag = EnemyView.EnemyTag };
        var body = go.AddComponent<CapsuleCollider>();
        body.IsTrigger = true;
        body.Center = new Vector3(0f, 2f, 0f);
        body.Height = 4f;
        go.AddComponent<TornadoData>();
        go.AddComponent<TriggerProxy>();
        go.AddComponent<MovementAgent>();

        Child(go, "tornadoRoot");
        Child(go, "itemRoot").AddComponent<RotatoProxy>().direction = Vector3.UnitY;

        var ui = Child(go, "UI");
        var text = Child(Child(ui, "Tetlv"), "Tetlv").AddComponent<Text>();
        text.Content = "Lv1";
        text.Alignment = TextAnchor.MiddleCenter;
        var fill = Child(Child(ui, "Canvas"), "Progess").AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return go;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }
}
