namespace Stormgrow.Game.World.Scenes;

/// <summary>Which scenery a city variant is dressed in.</summary>
public enum CityStyle
{
    Downtown,
    Suburb,
    Beach,
    Park,
    Winter,
    Harbour,
}
