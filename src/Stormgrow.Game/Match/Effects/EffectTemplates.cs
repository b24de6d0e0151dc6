/*
 * Ties the keys that FxMgr requests to builders that make each GameObject in code; keys come from
 * FxMgr itself, so both sides stay in step.
 */
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Match.Effects;

/// <summary>Registers the effect and floating-text templates where the pool loads them ("Prefab/Particle/…").</summary>
public static class EffectTemplates
{
    public const string Folder = "Prefab/" + FxMgr.PoolPath + "/";

    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        Add(resources, FxMgr.GetKey(FxType.Explode), BurstEffects.Explosion);
        Add(resources, FxMgr.GetKey(FxType.Lightning), BurstEffects.Lightning);
        Add(resources, FxMgr.GetKey(FxType.Kill), BurstEffects.Eat);
        Add(resources, FxMgr.GetKey(FxType.Revive), BurstEffects.Revive);
        Add(resources, FxMgr.FlyTextKey, FlyTextTemplate.Build);
    }

    /// <summary>
    /// Folder and key form the path: Explode registers as "Prefab/Particle/FX_explosion". A kind
    /// that GetKey maps to an empty string would land on the bare folder path.
    /// </summary>
    private static void Add(ResourceRegistry resources, string key, Func<GameObject> build) =>
        resources.Register(Folder + key, new Template(key, build));
}
