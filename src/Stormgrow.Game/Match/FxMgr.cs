using System.Globalization;
using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Match;

/// <summary>
/// Plays pooled particle effects and floating "+n" texts in the world on request by message, so
/// gameplay code never holds an effect object. Effects go back to the pool 2 s after they start;
/// a text goes back when its own animation ends.
/// </summary>
public sealed class FxMgr : Singleton<FxMgr>
{
    /// <summary>The pool folder of effects and texts: templates live under "Prefab/Particle/".</summary>
    public const string PoolPath = "Particle";
    public const string FlyTextKey = "EXPCount";
    public const string FlyTextLabel = "Root/Text (TMP)";
    public const float EffectSeconds = 2f;

    private readonly List<ParticleSystem> systems = new();

    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void InitMsg()
    {
        listening.Listen(Messages.FxPlay, OnFxPlay);
        listening.Listen(Messages.FlyText, OnFlyText);
    }

    public void ClearMsg() => listening.Clear();

    /// <summary>The pooled effect of each kind; empty for a kind without one.</summary>
    public static string GetKey(FxType type) => type switch
    {
        FxType.Explode => "FX_explosion",
        FxType.Lightning => "FX_Lightning",
        FxType.Kill => "FX_Eat",
        FxType.Revive => "Revive",
        _ => string.Empty,
    };

    public GameObject? PlayFx(FxType type, Vector3 position, float scale)
    {
        string key = GetKey(type);
        if (key.Length == 0)
        {
            Log.Warning("FxMgr: no effect for " + type);
            return null;
        }
        var go = ObjectPool.Instance.Get(PoolPath, key, true);
        if (go == null) return null;
        go.Transform.Position = position;
        go.Transform.LocalScale = new Vector3(scale);
        go.GetComponentsInChildren(false, systems);
        foreach (var system in systems)
        {
            system.Clear();
            system.Play();
        }
        systems.Clear();
        ToolMgr.Instance.Timer(EffectSeconds, () => ObjectPool.Instance.Recycle(go, true));
        return go;
    }

    /// <summary>
    /// A "+n" over a world point. It is drawn by the UI, on the lowest layer above the 3D view; the
    /// world scale callers ask for (8 per item level, 30 for a kill) becomes a text size.
    /// </summary>
    public GameObject? FlyText(int value, Vector3 position, float scale)
    {
        var canvas = UIRootTwoD.HasInstance ? UIRootTwoD.Instance.normalCanvas : null;
        var go = canvas != null
            ? ObjectPool.Instance.Get(PoolPath, FlyTextKey, canvas.Transform, true)
            : ObjectPool.Instance.Get(PoolPath, FlyTextKey, true);
        if (go == null) return null;
        go.Transform.LocalScale = new Vector3(TextScale(scale));
        var anchor = go.GetComponent<WorldAnchor>();
        if (anchor != null)
        {
            anchor.Target = null;
            anchor.Offset = position;
            anchor.Place();
        }
        else go.Transform.Position = position;
        var label = go.Transform.Find(FlyTextLabel)?.GameObject.GetComponent<Text>();
        if (label != null) LabelText.Set(label, value, "D", CultureInfo.InvariantCulture, "+");
        return go;
    }

    // 30 (a kill) is the text's own size; small objects give smaller texts, big ones larger, within reason.
    private static float TextScale(float scale) => Math.Clamp(scale / 30f, 0.7f, 1.4f);

    private void OnFxPlay(FxType type, Vector3 position, float scale) => PlayFx(type, position, scale);

    private void OnFlyText(int amount, Vector3 position, float scale) => FlyText(amount, position, scale);
}
