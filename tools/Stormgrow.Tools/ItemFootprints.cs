using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.World;

namespace Stormgrow.Tools;

/// <summary>Widest horizontal footprint of every catalogue template, measured on a built instance.</summary>
public static class ItemFootprints
{
    public static Dictionary<string, float> Measure()
    {
        var result = new Dictionary<string, float>(StringComparer.Ordinal);
        // Pieces with several looks show one at random when they appear; a fixed seed keeps the
        // measure (and every level made from it) repeatable.
        GameRandom.Instance.Seed(Engine.EngineHost.Current, 0);
        var parent = new GameObject("Footprints");
        foreach (var entry in ItemCatalogue.All)
        {
            var template = Engine.EngineHost.Current.Resources.Load<Template>(ItemTemplates.Folder + entry.Name);
            var go = EngineObject.Instantiate(template, parent.Transform);
            if (go == null) continue;
            // The shadow disc and the label are not part of what stands on the ground.
            go.Transform.Find("PRshadow")?.GameObject.SetActive(false);
            var calculator = go.AddComponent<MeshDiameterCalculator>();
            calculator.CalculateDiameter();
            result[entry.Name] = calculator.diameter;
            EngineObject.DestroyImmediate(go);
        }
        EngineObject.DestroyImmediate(parent);
        return result;
    }
}
