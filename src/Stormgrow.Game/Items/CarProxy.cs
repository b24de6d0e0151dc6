using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>A car that shuttles along its street; its direct children are the body variants.</summary>
public sealed class CarProxy : Behaviour
{
    public float speed = 4f;
    public List<GameObject> itemGos = new();
}
