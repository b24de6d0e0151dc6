using System.Diagnostics.CodeAnalysis;

namespace Stormgrow.Engine.Scene;

public static class ObjectExtensions
{
    /// <summary>A destroyed object or component counts as empty.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? obj) => obj is not null && obj.IsAlive;
}
