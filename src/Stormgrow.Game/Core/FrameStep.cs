namespace Stormgrow.Game.Core;

/// <summary>The per-frame steps of the plain managers, in the order the boot component runs them.</summary>
public enum FrameStep
{
    /// <summary>PlayerMgr.OnUpdate: the player's tornado.</summary>
    Player = 0,

    /// <summary>LevelMgr's tick: the heart recovery countdown.</summary>
    Hearts = 1,

    /// <summary>PropMgr's tick: running props.</summary>
    Props = 2,

    /// <summary>EnemyMgr's tick: every rival.</summary>
    Enemies = 3,

    /// <summary>CameraMgr's tick: the camera follows its target.</summary>
    Camera = 4,

    /// <summary>ItemMgr's tick: items coming back.</summary>
    ItemRevival = 5,
}
