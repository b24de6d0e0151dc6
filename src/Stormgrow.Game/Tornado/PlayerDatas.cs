namespace Stormgrow.Game.Tornado;

/// <summary>One level's row of the tornado tuning sheet.</summary>
public sealed class PlayerDatas
{
    public int Level;
    public float itemAngleSpeed = 150f;
    public float rotatoSpeed = 450f;
    public float itemAbsorbTime = 4f;
    public float itemMaxHeight = 2.5f;
    public float itemShakeTime = 0.7f;
    public float itemShakeStrength = 0.25f;
    public float MoveSpeed = 5f;
    public float Radius = 5f;
    public float TriggerHeight = 8f;
}
