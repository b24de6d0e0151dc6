using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items;

namespace Stormgrow.Game.World;

/// <summary>
/// Authoring aid on a parent of measured template instances: measures them all into the level
/// table, and copies measured levels onto the item data of another set of instances.
/// </summary>
public sealed class TS : Behaviour
{
    public ItemDataManager? orinalItemDataManager { get; set; }
    public GameObject? itemGo { get; set; }

    public void Calculate()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            var calculator = child.GetComponent<MeshDiameterCalculator>();
            if (calculator == null) continue;
            calculator.CalculateDiameter();
            orinalItemDataManager?.AddOrUpdateItem(child.Name, calculator.level);
        }
    }

    public void Match()
    {
        var levels = new Dictionary<string, int>(StringComparer.Ordinal);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            // A repeated name keeps the last measured level.
            if (child.GetComponent<MeshDiameterCalculator>() is { } calculator) levels[child.Name] = calculator.level;
        }
        if (itemGo == null) return;
        for (int i = 0; i < itemGo.Transform.ChildCount; i++)
        {
            var child = itemGo.Transform.GetChild(i).GameObject;
            if (levels.TryGetValue(child.Name, out int level) && child.GetComponent<ItemDataProxy>() is { } data) data.Level = level;
        }
    }
}
