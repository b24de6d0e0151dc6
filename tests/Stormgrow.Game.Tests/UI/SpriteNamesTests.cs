using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

public sealed class SpriteNamesTests
{
    // Map objects have no icon of their own in the painted atlas: a task row showing the object's
    // name as a sprite logged an error every match.
    [Theory]
    [InlineData("Coin", "coin")]
    [InlineData("Coin_Medium", "coin_pair")]
    [InlineData("CoinInGame", "coin_sparkle")]
    [InlineData("Coin_Ingot", "gold_bar")]
    [InlineData("Coin_Chest", "chest_closed")]
    [InlineData("Special_MoneyBox", "coin")]
    [InlineData("Shop", "shop")]
    [InlineData("House", "home")]
    [InlineData("House_Small", "home")]
    [InlineData("Skyscraper", "home")]
    [InlineData("Taxi", "star")]
    [InlineData("Banana", "star")]
    public void AMapObjectShowsThePaintedIconOfItsFamily(string item, string icon) =>
        Assert.Equal(icon, SpriteNames.ForItem(item));
}
