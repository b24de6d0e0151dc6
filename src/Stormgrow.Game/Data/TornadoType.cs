namespace Stormgrow.Game.Data;

/// <summary>Tornado models; the model's template is named "{type}_Tornado".</summary>
public enum TornadoType
{
    None = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
    E = 5,
}
