using Stormgrow.Engine;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Sdk;

namespace Stormgrow.Game.Screens;

/// <summary>
/// What the collection screens need from managers that live elsewhere: one-shot sounds, the
/// refusal tip, the props the level has unlocked and the prop stock. Each link starts with what the
/// game does on its own; the owner of the real manager points the link at it when it starts.
/// </summary>
public static class CollectLinks
{
    private static AudioSource? effects;

    static CollectLinks() => EngineHost.RegisterReset(Reset);

    /// <summary>Plays a named sound effect ("Sound/" + name) unless sound is switched off.</summary>
    public static Action<string> PlaySound { get; set; } = PlayOneShot;

    /// <summary>Shows a short self-closing tip.</summary>
    public static Action<string> ShowTip { get; set; } = ShowAdLayerTip;

    /// <summary>The props the current level has unlocked, in the prop table's order.</summary>
    public static Func<IReadOnlyList<PropType>> UnlockedProps { get; set; } = TableUnlockedProps;

    /// <summary>Adds to a prop's stock.</summary>
    public static Action<PropType, int> AddProp { get; set; } = AddStoredProp;

    private static void Reset()
    {
        effects = null;
        PlaySound = PlayOneShot;
        ShowTip = ShowAdLayerTip;
        UnlockedProps = TableUnlockedProps;
        AddProp = AddStoredProp;
    }

    private static void PlayOneShot(string name)
    {
        if (!SettingsMgr.Instance.OpenSound) return;
        var clip = LocalAssetMgr.Instance.Load_Music(name);
        if (clip == null) return;
        if (!effects.IsAlive())
        {
            var go = new GameObject("CollectSound");
            GameObject.DontDestroyOnLoad(go);
            effects = go.AddComponent<AudioSource>();
            effects.PlayOnAwake = false;
        }
        effects.PlayOneShot(clip);
    }

    // The ad layer carries the tip hook the tip window installs itself in.
    private static void ShowAdLayerTip(string text) => MyAdManager.Instance.ShowTip(text);

    private static IReadOnlyList<PropType> TableUnlockedProps()
    {
        int level = LevelMgr.Instance.Level;
        var list = new List<PropType>();
        foreach (var row in RefProp.cacheMap.Values)
            if (row.PropType != PropType.None && level >= row.UnlockLevel && !list.Contains(row.PropType)) list.Add(row.PropType);
        return list;
    }

    // The stock lives under "Prop" + the kind's name, where the prop records read it when they start.
    private static void AddStoredProp(PropType type, int count)
    {
        string key = SaveKeys.Prop(type.ToString());
        LocalSave.SetInt(key, LocalSave.GetInt(key, SaveKeys.PropDefault) + count);
    }
}
