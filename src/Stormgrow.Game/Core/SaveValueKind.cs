namespace Stormgrow.Game.Core;

/// <summary>What a save key holds.</summary>
public enum SaveValueKind
{
    Int,
    Float,
    String,
    Bool,
}
