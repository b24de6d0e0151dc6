using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Match;

/// <summary>
/// Owns every power-up kind (<see cref="propDic"/>, one per table row) and the kinds chosen before a
/// match (<see cref="prePropList"/>). It ages running effects once per frame while the world runs,
/// ends them all at every game over and restart, and carries out the instant part of Lightning and
/// Chrono.
/// </summary>
public sealed partial class PropMgr : Singleton<PropMgr>
{
    public const int LightningExp = 30;
    public const float ChronoTime = 30f;

    public readonly Dictionary<PropType, PropInfo> propDic = new();

    /// <summary>Kinds chosen for the next match, in choice order; a kind may appear twice.</summary>
    public readonly List<PropType> prePropList = new();

    public void Init()
    {
        propDic.Clear();
        foreach (var row in RefProp.cacheMap.Values)
        {
            if (propDic.ContainsKey(row.PropType))
            {
                Log.Error("PropMgr: a second row for " + row.PropType + " is ignored");
                continue;
            }
            propDic[row.PropType] = new PropInfo(row);
        }
        InitMsg();
    }

    /// <summary>The per-frame step; the boot component skips it while the world is paused.</summary>
    public void Update()
    {
        foreach (var info in propDic.Values) info.Update();
    }

    public PropInfo? GetPropInfo(PropType type) => propDic.GetValueOrDefault(type);

    /// <summary>The kinds the current level has unlocked, in table order.</summary>
    public List<PropType> GetUnlockProps()
    {
        var list = new List<PropType>();
        foreach (var (type, info) in propDic)
            if (info.IsUnlock) list.Add(type);
        return list;
    }
}
