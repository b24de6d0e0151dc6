namespace Stormgrow.Game.Enemies;

public sealed partial class EnemyMgr
{
    /// <summary>An area of the map plane: x is world x, y is world z.</summary>
    public readonly record struct Rect(float xMin, float yMin, float xMax, float yMax)
    {
        public float Width => xMax - xMin;

        public float Height => yMax - yMin;

        public float Area => Width * Height;
    }
}
