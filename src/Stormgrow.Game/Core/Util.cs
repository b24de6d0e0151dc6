using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Core;

/// <summary>Finding and adding components and setting UI properties; each setter does nothing without a target.</summary>
public static class Util
{
    /// <summary>The component on the descendant at the path ("a/b/c"), or null when the path or the component is missing.</summary>
    public static T? GetChildControl<T>(GameObject? go, string path) where T : class
    {
        if (!go.IsAlive()) return null;
        return go.Transform.Find(path)?.GameObject.GetComponent<T>();
    }

    public static T AddMissingComponent<T>(GameObject go) where T : Component, new() =>
        go.GetComponent<T>() ?? go.AddComponent<T>();

    public static T? AddMissingComponent<T>(Component? component) where T : Component, new() =>
        component.IsAlive() ? AddMissingComponent<T>(component.GameObject) : null;

    /// <summary>Sets the active flag only when it differs, so no activation step runs again.</summary>
    public static void SetExpandActive(GameObject? go, bool active)
    {
        if (go.IsAlive() && go.ActiveSelf != active) go.SetActive(active);
    }

    public static void SetScale(Transform? t, float s)
    {
        if (t.IsAlive()) t.LocalScale = new System.Numerics.Vector3(s, s, s);
    }

    public static void SetPosY(Transform? t, float y)
    {
        if (t.IsAlive()) t.LocalPosition = t.LocalPosition with { Y = y };
    }

    public static void SetPosZ(Transform? t, float z)
    {
        if (t.IsAlive()) t.LocalPosition = t.LocalPosition with { Z = z };
    }

    /// <summary>Shows the language key's text (formatted with the arguments) on the label, following language changes.</summary>
    public static void SetText(Text? label, string key, params object?[] args)
    {
        if (!label.IsAlive()) return;
        AddMissingComponent<LangProxy>(label.GameObject).SetData(key, args);
    }

    /// <summary>Shows the text <paramref name="source"/> makes, again after every language change.</summary>
    public static void SetText(Text? label, Func<string> source)
    {
        if (!label.IsAlive()) return;
        AddMissingComponent<LangProxy>(label.GameObject).SetSource(source);
    }

    /// <summary>Puts the sprite "Atlas/{pack}/{name}" on the image (none when missing, which is logged); optionally at native size.</summary>
    public static void SetSprite(Image? image, string name, string pack, bool nativeSize)
    {
        if (!image.IsAlive()) return;
        var sprite = LocalAssetMgr.Instance.Load_UISprite(pack, name);
        image.Sprite = sprite;
        if (sprite == null) Log.Error("Sprite is null " + pack + "/" + name);
        else if (nativeSize) image.SetNativeSize();
    }
}
