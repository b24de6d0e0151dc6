/*
 * Holds mutable tuning values for one level, with preset defaults except for Level, which starts
 * at 0; PlayerDataEdit.GetData returns the first row whose Level matches, so later duplicates are
 * ignored.
 */
namespace Stormgrow.Game.Tornado;

/// <summary>One level's row of the tornado tuning sheet.</summary>
public sealed class PlayerDatas
{
    public int Level { get; set; }
    public float itemAngleSpeed { get; set; } = 150f;
    public float rotatoSpeed { get; set; } = 450f;
    public float itemAbsorbTime { get; set; } = 4f;
    public float itemMaxHeight { get; set; } = 2.5f;
    public float itemShakeTime { get; set; } = 0.7f;
    public float itemShakeStrength { get; set; } = 0.25f;
    public float MoveSpeed { get; set; } = 5f;
    public float Radius { get; set; } = 5f;
    public float TriggerHeight { get; set; } = 8f;
}
