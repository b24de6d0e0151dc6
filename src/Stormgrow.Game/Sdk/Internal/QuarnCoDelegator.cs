using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace QuarnGames.Bundles.Internal;

/// <summary>The SDK layer's routine host; its object survives scene loads.</summary>
public sealed class QuarnCoDelegator : RoutineHost<QuarnCoDelegator>
{
    protected override void Awake()
    {
        if (!KeepAsInstance()) return;
        SetFlag();
    }

    protected override void BeforeCall() => SetFlag();

    /// <summary>
    /// Keeps the host out of scene unloads. (Hiding it from the hierarchy and from saved scenes has
    /// no counterpart here: nothing lists or saves scenes.)
    /// </summary>
    public static void SetFlag()
    {
        var host = Instance;
        if (!host.GameObject.SurvivesSceneLoads) GameObject.DontDestroyOnLoad(host.GameObject);
    }
}
