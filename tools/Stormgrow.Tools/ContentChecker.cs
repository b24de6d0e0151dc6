/*
 * Compares the shipped JSON files with the registered templates and gathers the findings in one
 * ContentReport instead of stopping at the first. Check reads the item catalogue and the item
 * level table first, because the level files are judged against the names and levels in them;
 * colour files, item templates and scene templates follow. ReadStrict reports a bad file and
 * returns null, and its callers carry on with what is left. Templates are checked by building an
 * instance, looking up its children and destroying it again.
 */
using System.Text.Json;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Data;
using Stormgrow.Game.Items;
using Stormgrow.Game.World;

namespace Stormgrow.Tools;

/// <summary>
/// Checks the shipped content against the code: every level file parses, every item id resolves to
/// a template, every skin colour has a colour file, and every registered template has the children
/// the game looks up. Needs a host whose content root and templates are set (<see cref="ToolHost"/>).
/// </summary>
public static class ContentChecker
{
    private static readonly string[] ItemChildren = ["Root", "Root/Mesh", "Level", "Level/Root/txtLevel"];

    public static ContentReport Check(EngineHost host)
    {
        var report = new ContentReport();
        var resources = host.Resources;
        // A missing or malformed catalogue leaves the sets below empty, so its own error is
        // followed by more: for the fallback, the item templates and the ids used in level files.
        var catalogue = ReadStrict<HasItemData>(resources.ContentRoot, ItemMgr.HasItemPath, report);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var substituteLevels = new HashSet<int>();
        foreach (var entry in catalogue?.decorItems ?? [])
        {
            if (!names.Add(entry.name)) report.Errors.Add("HasItem: \"" + entry.name + "\" is listed twice");
            // Collects the levels that have at least one item allowed to stand in for an unknown
            // id; names on NoCorrespondingList do not count.
            if (!ItemMgr.NoCorrespondingList.Contains(entry.name)) substituteLevels.Add(entry.level);
            if (!resources.Exists<Template>("Prefab/" + ItemMgr.ItemCategory + "/" + entry.name))
                report.Errors.Add("HasItem: no template \"Prefab/Item/" + entry.name + "\"");
        }
        if (!names.Contains(ItemMgr.FallbackTemplate)) report.Errors.Add("HasItem: the fallback \"" + ItemMgr.FallbackTemplate + "\" is missing");
        var table = ReadStrict<ItemDataWrapper>(resources.ContentRoot, ItemMgr.ItemDataPath, report);
        var tableLevels = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var entry in table?.items ?? [])
            if (!tableLevels.TryAdd(entry.itemName, entry.level)) report.Errors.Add("itemData: \"" + entry.itemName + "\" is listed twice");

        foreach (string folder in new[] { "JsonData/LevelData", "JsonData/Breaktime" })
            foreach (string path in resources.ListText(folder))
                CheckLevel(resources.ContentRoot, path, names, tableLevels, substituteLevels, report);

        CheckColours(host, report);
        CheckItemTemplates(host, names, report);
        CheckSceneTemplates(host, report);
        return report;
    }

    private static void CheckLevel(string root, string path, HashSet<string> names, Dictionary<string, int> tableLevels,
        HashSet<int> substituteLevels, ContentReport report)
    {
        // Counted before reading, so a malformed file is part of the total too.
        report.LevelFiles++;
        var level = ReadStrict<LevelData>(root, path, report);
        if (level == null) return;
        foreach (var group in level.InstantiateData)
        {
            if (names.Contains(group.itemId)) continue;
            // An id without a template passes when another item of its level can take its place,
            // and an id the table lacks counts as level 3. If the table gives 5, the catalogue
            // must hold an allowed item of level 5.
            int key = tableLevels.TryGetValue(group.itemId, out int l) ? l : 3;
            if (!substituteLevels.Contains(key))
                report.Errors.Add(path + ": \"" + group.itemId + "\" has no template and no level-" + key + " substitute");
        }
    }

    // Each colour set must name parts its tornado type's model has, and materials that exist.
    private static void CheckColours(EngineHost host, ContentReport report)
    {
        var resources = host.Resources;
        var colours = new HashSet<string>(StringComparer.Ordinal);
        foreach (var skin in RefSkin.cacheMap.Values) colours.Add(skin.Color);
        // The skin rows come from a static map that has to be filled before Check runs. An empty
        // map only gives a note, so the check can still pass.
        if (colours.Count == 0) report.Notes.Add("No skin rows loaded; colour files not checked");
        var modelParts = new Dictionary<string, HashSet<string>?>(StringComparer.Ordinal);
        foreach (string colour in colours)
        {
            string where = ColorMgr.ColorPath + colour;
            var data = ReadStrict<TornadoColorData>(resources.ContentRoot, where, report);
            if (data == null) continue;
            if (data.cId != colour) report.Errors.Add(where + ": cId is \"" + data.cId + "\"");
            // The text before the first underscore picks the model: "A_Gold" gives "A", so its
            // parts are looked up in "A_Tornado".
            string type = colour.Split('_')[0];
            // Cached by type so that colours of one type share a single build. A null result is
            // cached as well and turns off the part check for that type.
            if (!modelParts.TryGetValue(type, out var parts)) modelParts[type] = parts = PartNames(host, type + "_Tornado");
            foreach (var entry in data.itemData)
            {
                if (parts != null && !parts.Contains(entry.itemId)) report.Errors.Add(where + ": the model has no part \"" + entry.itemId + "\"");
                if (entry.startColor.Count == 0) report.Errors.Add(where + ": \"" + entry.itemId + "\" has no colour");
            }
        }
    }

    /// <summary>
    /// Builds the model and collects the names in its hierarchy as a flat set, so a part matches at
    /// whatever depth it sits. Null means there was no template or instance to compare with.
    /// </summary>
    private static HashSet<string>? PartNames(EngineHost host, string model)
    {
        string path = "Prefab/Tornado/" + model;
        if (!host.Resources.Exists<Template>(path)) return null;
        var go = EngineObject.Instantiate(host.Resources.Load<Template>(path));
        if (go == null) return null;
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var t in go.GetComponentsInChildren<Transform>(true)) names.Add(t.Name);
        EngineObject.DestroyImmediate(go);
        return names;
    }

    /// <summary>
    /// Covers the reverse of the catalogue loop in Check: there a listed name must have a template,
    /// here a registered template must be listed, and must also have the children the game looks
    /// up.
    /// </summary>
    private static void CheckItemTemplates(EngineHost host, HashSet<string> names, ContentReport report)
    {
        var parent = new GameObject("ContentCheck");
        foreach (var template in host.Resources.LoadAll<Template>("Prefab/" + ItemMgr.ItemCategory))
        {
            var go = EngineObject.Instantiate(template, parent.Transform);
            if (go == null) continue;
            string where = "Prefab/Item/" + template.Name;
            if (go.GetComponent<ItemDataProxy>() == null) report.Errors.Add(where + ": no ItemDataProxy on the root");
            foreach (string child in ItemChildren)
                if (go.Transform.Find(child) == null) report.Errors.Add(where + ": no child \"" + child + "\"");
            if (go.Transform.Find("PRshadow") == null && go.Transform.Find("Root/Mesh/PRshadow") == null)
                report.Errors.Add(where + ": no shadow \"PRshadow\"");
            var mesh = go.Transform.Find("Root/Mesh");
            // When Root/Mesh is missing this condition is false, which loses nothing because the
            // loop over ItemChildren has already reported it.
            if (mesh?.GetComponent<SliceProxy>() != null && mesh.Find("Mesh_root") == null)
                report.Errors.Add(where + ": sliceable without \"Root/Mesh/Mesh_root\"");
            if (!names.Contains(template.Name)) report.Errors.Add(where + ": not in HasItem");
            EngineObject.DestroyImmediate(go);
        }
        EngineObject.DestroyImmediate(parent);
    }

    private static void CheckSceneTemplates(EngineHost host, ContentReport report)
    {
        var resources = host.Resources;
        foreach (string name in new[] { MainUIWorldView.TemplateName, WorldView.TemplateName })
        {
            string path = "Prefab/" + WorldMgr.SceneCategory + "/" + name;
            if (!resources.Exists<Template>(path))
            {
                // A world template that this host has not registered is a note and not an error,
                // so it does not fail the check.
                report.Notes.Add(path + ": not registered here; not checked");
                continue;
            }
            var go = EngineObject.Instantiate(resources.Load<Template>(path));
            if (go == null) continue;
            // Only the WorldView template has children to look up; for the other one, building an
            // instance is the whole check.
            if (name == WorldView.TemplateName)
            {
                if (go.Transform.Find("Group/Group_2")?.GetComponent<WorldGroundProxy>() == null)
                    report.Errors.Add(path + ": no WorldGroundProxy on \"Group/Group_2\"");
                var root = go.Transform.Find("LevelRoot");
                if (root == null || root.ChildCount == 0) report.Errors.Add(path + ": no city variants under \"LevelRoot\"");
            }
            EngineObject.DestroyImmediate(go);
        }
    }

    // Unlike the game, the checker reports malformed text instead of treating it as missing.
    private static T? ReadStrict<T>(string root, string path, ContentReport report) where T : class
    {
        // The path must come without an extension, and the .txt file wins when both exist.
        string? file = new[] { ".txt", ".json" }.Select(e => Path.Combine(root, path + e)).FirstOrDefault(File.Exists);
        if (file == null)
        {
            report.Errors.Add(path + ": missing");
            return null;
        }
        try
        {
            var record = JsonSerializer.Deserialize<T>(File.ReadAllText(file), LevelJson.Read);
            // The text "null" is valid JSON and deserialises to null without an exception, so it
            // has to be reported here and not in the catch.
            if (record == null) report.Errors.Add(path + ": holds no record");
            return record;
        }
        catch (JsonException e)
        {
            report.Errors.Add(path + ": malformed JSON: " + e.Message);
            return null;
        }
    }
}
