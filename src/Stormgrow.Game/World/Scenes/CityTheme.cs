using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Game.World.Scenes;

/// <summary>The look of one city variant: its land colour and what stands around the play area.</summary>
public sealed record CityTheme(string Name, Color Land, CityStyle Style, int Seed);
