using System.Collections;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.Data;

/// <summary>Loads the static tables at boot, before any manager starts.</summary>
public sealed class RefDataMgr : BaseRefDataMgr<RefDataMgr>
{
    /// <summary>Loading steps to run as routines, one after another, by <see cref="Init"/>.</summary>
    public readonly List<Func<IEnumerator>> initList = new();

    /// <summary>
    /// Loads the tables the game uses, in this order: skins, player levels, props, chests, units,
    /// texts. The shop and sign-in tables are left for the screens that need them.
    /// </summary>
    public void InitBasic()
    {
        LoadGeneric(RefSkin.cacheMap);
        LoadGeneric(RefPlayer.cacheMap);
        LoadGeneric(RefProp.cacheMap);
        LoadGeneric(RefTreasure.cacheMap);
        LoadGeneric(RefUnits.cacheMap);
        LoadGeneric(RefLanguage.cacheMap);
    }

    /// <summary>Loads the sign-in table (not part of the boot load).</summary>
    public void InitSign() => LoadGeneric(RefSign.cacheMap);

    /// <summary>A routine that runs every step of <see cref="initList"/> in turn on the routine host.</summary>
    public IEnumerator Init()
    {
        Log.Info("RefDataMgr Init Start!!!");
        foreach (var step in initList) yield return step();
        Log.Info("RefDataMgr Init End!!!");
    }
}
