/*
 * Selects what a special piece does in PlayEffect; Money also governs coin holding.
 */
namespace Stormgrow.Game.Items;

public enum ItemSpecialEffectType
{
    Explode = 0,
    Lightning = 1,
    Money = 2,
    Animal = 3,
}
