namespace Stormgrow.Game.Progression;

/// <summary>One reward cell of the lucky-roll strip and its horizontal position on the strip.</summary>
public sealed class SpinCell
{
    public SpinCell(CurrencyType currencyType, int reward)
    {
        this.currencyType = currencyType;
        this.reward = reward;
    }

    public readonly CurrencyType currencyType;
    public readonly int reward;

    /// <summary>Position on the strip; 0 is the centre mark.</summary>
    public float X { get; set; }

    public void Move(float speed, float deltaTime) => X -= speed * deltaTime;
}
