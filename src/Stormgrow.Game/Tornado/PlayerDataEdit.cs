using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// The per-level tornado tuning sheet on the scene object "PlayerData". Every tornado reads it;
/// it nudges the player to re-read it once per interval so that edits made while playing show up.
/// </summary>
public sealed class PlayerDataEdit : Behaviour
{
    public const string ObjectName = "PlayerData";

    public List<PlayerDatas> playerDatas { get; } = new();
    private float time;
    private const float timeInterval = 1f;

    /// <summary>The first entry for the level, or null.</summary>
    public PlayerDatas? GetData(int level)
    {
        foreach (var entry in playerDatas)
            if (entry.Level == level) return entry;
        return null;
    }

    protected override void Update()
    {
        time += Host.Time.DeltaTime;
        if (time < timeInterval) return;
        time = 0f;
        Send.Msg(Messages.RefreshPlayerData);
    }
}
