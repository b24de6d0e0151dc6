using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.World;

/// <summary>
/// The tornado colour sets, one per skin colour, loaded at boot from the colour files, and the
/// rule that dresses a tornado model in one of them.
/// </summary>
public sealed class ColorMgr : Singleton<ColorMgr>
{
    public const string ColorPath = "JsonData/Color/";
    public const string MaterialCategory = "Material";

    public readonly Dictionary<string, Dictionary<string, TornadoFxColor>> colorMap = new();

    public readonly List<string> colorTypes = ["Gold", "Red", "Blue", "Purple", "White"];

    public void Init() => InitColor();

    /// <summary>Reads the colour file of every skin colour, once per colour name.</summary>
    public void InitColor()
    {
        colorMap.Clear();
        var resources = EngineHost.Current.Resources;
        foreach (var skin in RefSkin.cacheMap.Values)
        {
            if (string.IsNullOrEmpty(skin.Color) || colorMap.ContainsKey(skin.Color)) continue;
            string path = ColorPath + skin.Color;
            // A skin without its colour file keeps the model's authored look.
            var data = resources.TextExists(path) ? LevelJson.Parse<TornadoColorData>(resources.LoadText(path), path) : null;
            if (data == null)
            {
                Log.Warning("Colour set missing: " + path);
                continue;
            }
            var parts = new Dictionary<string, TornadoFxColor>(StringComparer.Ordinal);
            foreach (var part in data.itemData)
                if (part?.itemId is not null) parts[part.itemId] = part;
            colorMap[skin.Color] = parts;
        }
    }

    public bool TryGetColor(string colorName, out Dictionary<string, TornadoFxColor> set) =>
        colorMap.TryGetValue(colorName, out set!);

    /// <summary>
    /// Dresses a tornado model (one child per level variant) in a colour set. Parts the set does
    /// not name keep their look; names the model lacks are ignored.
    /// </summary>
    public void ApplyColor(GameObject model, string colorName)
    {
        if (!colorMap.TryGetValue(colorName, out var set)) return;
        // Walked in place (a replacement rival is dressed mid-match): every part below the model, each before its children.
        for (int i = 0; i < model.Transform.ChildCount; i++) ApplyTree(model.Transform.GetChild(i), set);
    }

    private static void ApplyTree(Transform part, Dictionary<string, TornadoFxColor> set)
    {
        if (set.TryGetValue(part.Name, out var entry)) ApplyPart(part.GameObject, entry);
        for (int i = 0; i < part.ChildCount; i++) ApplyTree(part.GetChild(i), set);
    }

    private static void ApplyPart(GameObject part, TornadoFxColor entry)
    {
        if (entry.startColor.Count == 0) return;
        var particles = part.GetComponent<ParticleSystem>();
        if (particles == null)
        {
            var renderer = part.GetComponent<MeshRenderer>();
            if (renderer != null && LoadMaterial(entry.startColor[0]) is { } material) renderer.SharedMaterial = material;
            return;
        }
        if (part.Name.Contains("Body", StringComparison.Ordinal))
        {
            if (LoadMaterial(entry.startColor[0]) is { } material) particles.SharedMaterial = material;
            return;
        }
        var current = particles.StartColor;
        if (current.Mode == MinMaxGradientMode.Color)
        {
            particles.StartColor = ToolMgr.HexToColor("#" + entry.startColor[0]);
        }
        else if (current.Mode == MinMaxGradientMode.TwoColors && entry.startColor.Count >= 2)
        {
            particles.StartColor = new MinMaxGradient(ToolMgr.HexToColor("#" + entry.startColor[0]), ToolMgr.HexToColor("#" + entry.startColor[1]));
        }
    }

    private static Material? LoadMaterial(string name) => LocalAssetMgr.Instance.Load_Asset<Material>(MaterialCategory, name);
}
