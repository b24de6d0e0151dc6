namespace Stormgrow.Game.Items.Templates;

/// <summary>One item template as the level tools see it: its name, item level and coins.</summary>
public sealed record ItemCatalogueEntry(string Name, int Level, int Coin, ItemModel Model);
