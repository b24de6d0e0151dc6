namespace Stormgrow.Game.Progression;

/// <summary>The two balances a reward can pay into.</summary>
public enum CurrencyType
{
    Gold = 0,
    Diamond = 1,
}
