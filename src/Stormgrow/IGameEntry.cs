using Stormgrow.Engine;

namespace Stormgrow;

/// <summary>What the executable runs: given a ready host (window open, assets registered), builds the first scene.</summary>
public interface IGameEntry
{
    void Setup(EngineHost host, AppOptions options);

    /// <summary>True once the first screen takes input; --bench reports the time to it as the boot time.</summary>
    bool IsInteractive();
}
