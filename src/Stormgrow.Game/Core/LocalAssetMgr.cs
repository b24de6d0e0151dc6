using Stormgrow.Engine;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Core;

/// <summary>
/// The folder layout of the shipped resources. Every loader puts its prefix before the bare name,
/// loads synchronously, treats a resource of another kind as missing and logs a fixed line for it.
/// Nothing is cached here; the pool caches templates.
/// </summary>
public sealed partial class LocalAssetMgr : Singleton<LocalAssetMgr>
{
    public const string basic_ui = "ui/";
    public const string basic_refdata = "refdata/";
    public const string basic_music = "Sound/";

    private static ResourceRegistry Resources => EngineHost.Current.Resources;

    /// <summary>Loads the table text "refdata/" + name and calls back at once, with null when it is missing.</summary>
    public void Load_RefData(string name, Action<string?> callback)
    {
        string path = basic_refdata + name;
        string? text = Resources.TextExists(path) ? Resources.LoadText(path) : null;
        if (text == null) Log.Error("Failed Load_RefData from " + path);
        callback(text);
    }

    /// <summary>The window template "ui/Win_" + name.</summary>
    public Template? Load_UI(string name) => Load<Template>(basic_ui + "Win_" + name, "Failed UIPrb_Local from ");

    /// <summary>A UI part template under "ui/Prefab/".</summary>
    public Template? Load_UIPrefab(string name) => Load<Template>(basic_ui + "Prefab/" + name, "Failed Load_UIPrefab from ");

    /// <summary>A pooled object template under "Prefab/".</summary>
    public Template? Load_Prefab(string name) => Load<Template>("Prefab/" + name, "Failed Load_UIPrefab from ");

    public Template? Load_Avatar(string name) => Load<Template>("Atlas/Avatar/" + name, "Failed Load_UIPrefab from ");

    public Template? Load_Anim(string name) => Load<Template>("Atlas/Anim/" + name, "Failed Load_Anim from ");

    /// <summary>The sprite "Atlas/{pack}/{name}".</summary>
    public Sprite? Load_UISprite(string pack, string name)
    {
        string path = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Atlas/{0}/{1}", pack, name);
        var sprite = Resources.Exists<Sprite>(path) ? Resources.Load<Sprite>(path) : null;
        if (sprite == null) Log.Error("Load_UISprite: sprite = " + path + ", failed!");
        return sprite;
    }

    public AudioClip? Load_Music(string name) => Load<AudioClip>(basic_music + name, "Failed Load_Music from ");

    public T? Load_Asset<T>(string path, string name) where T : class => Load<T>(path + "/" + name, "Failed Load_Asset from ");

    /// <summary>Switches to the scene at once.</summary>
    public void Load_Scene(string name)
    {
        Log.Warning("Load_Scene : " + name);
        EngineHost.Current.Scenes.LoadScene(name);
    }

    private static T? Load<T>(string path, string failure) where T : class
    {
        // Asked first so that a missing resource is reported once, in the loader's own words.
        var found = Resources.Exists<T>(path) ? Resources.Load<T>(path) : null;
        if (found == null) Log.Error(failure + path);
        return found;
    }
}
