/*
 * Turns the children of three groups into a SceneDecorationData and stores it as JSON, or reads
 * such a file and instantiates its items. SaveAllLevelData fills sceneDataDict under its object's
 * name and calls Save, which writes each entry to the LevelData folder. LoadLevel works from the
 * file alone and leaves the dictionary untouched. Items are matched to templates by name, so an
 * exported name must equal a decoration template's name to be built again.
 */
using System.Text.RegularExpressions;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.World;

/// <summary>
/// Authoring aid: exports the decoration groups under its object to a decoration file, and builds
/// them back from one. Never created by the game.
/// </summary>
public sealed partial class DecorateSaveProxy : Behaviour
{
    /// <summary>
    /// Anchored at the end, so one trailing number goes and the rest stays: "Tree (12)" gives
    /// "Tree", "Tree (1) (2)" gives "Tree (1)".
    /// </summary>
    public const string CLONE_PATTERN = @"\s*\(\d+\)$";
    public static readonly string[] Groups = ["Scenes/Group_3", "Scenes/Group_4", "Scenes/Group_1"];

    private const string saveFolderName = "LevelData";
    private const string fileExtension = ".json";
    public Dictionary<string, SceneDecorationData> sceneDataDict { get; } = new();

    /// <summary>The folder the files go to; the app's data folder unless set.</summary>
    public string? dataFolder { get; set; }

    private string DataFolder => dataFolder ?? Host.Application.PersistentDataPath;

    [GeneratedRegex(CLONE_PATTERN)]
    private static partial Regex CloneSuffix();

    /// <summary>Exports the three groups, copies' number suffixes removed, and saves the file.</summary>
    public void SaveAllLevelData()
    {
        // Dropping earlier results keeps Save from writing the scenes of a previous export again.
        sceneDataDict.Clear();
        foreach (string path in Groups)
        {
            if (Transform.Find(path) is not { } group) continue;
            for (int i = 0; i < group.ChildCount; i++)
            {
                var child = group.GetChild(i);
                // This renames the live scene objects, not only the exported data; the second pass
                // then reads the cleaned names.
                child.GameObject.Name = CloneSuffix().Replace(child.GameObject.Name, string.Empty);
            }
        }
        var data = new SceneDecorationData { sceneName = GameObject.Name };
        foreach (string path in Groups)
        {
            if (Transform.Find(path) is not { } group) continue;
            for (int i = 0; i < group.ChildCount; i++)
            {
                var child = group.GetChild(i);
                data.decorItems.Add(new DecorItem
                {
                    name = child.GameObject.Name,
                    position = child.LocalPosition,
                    rotation = child.LocalRotation,
                    scale = child.LocalScale,
                });
            }
        }
        sceneDataDict[GameObject.Name] = data;
        Save();
    }

    /// <summary>Writes every exported scene to its own file, pretty-printed.</summary>
    public void Save()
    {
        string folder = Path.Combine(DataFolder, saveFolderName);
        try
        {
            Directory.CreateDirectory(folder);
            foreach (var (sceneName, data) in sceneDataDict)
            {
                // The scene name becomes a file name, so one with a slash is refused and skipped
                // while the other entries are still written.
                if (!ResourcePath.IsValid(sceneName) || sceneName.Contains('/', StringComparison.Ordinal))
                {
                    Log.Error("Not a plain file name: \"" + sceneName + "\"");
                    continue;
                }
                File.WriteAllText(Path.Combine(folder, sceneName + fileExtension), LevelJson.Write(data, pretty: true));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An I/O or access failure ends the whole loop: files written before it stay, later
            // entries are not written.
            Log.Error(e.Message);
        }
    }

    /// <summary>Builds the decorations of a saved file under <paramref name="parent"/>.</summary>
    public void LoadLevel(string levelName, Transform parent)
    {
        string path = Path.Combine(DataFolder, saveFolderName, levelName + fileExtension);
        if (!File.Exists(path))
        {
            Log.Error("关卡文件不存在: " + path);
            return;
        }
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            return;
        }
        var data = LevelJson.Parse<SceneDecorationData>(text, path);
        if (data == null) return;
        var resources = Host.Resources;
        foreach (var item in data.decorItems)
        {
            if (item is null) continue;
            string templatePath = "Prefab/" + ItemMgr.DecorateCategory + "/" + item.name;
            // The existence check turns an unknown name into a warning and a skip, so the other
            // items are still built.
            var template = resources.Exists<Template>(templatePath) ? resources.Load<Template>(templatePath) : null;
            if (template == null)
            {
                Log.Warning("未找到预制体: " + item.name);
                continue;
            }
            // Items go directly under parent whichever group they came from, since the export
            // records no group; the pose set below is relative to that parent.
            var go = EngineObject.Instantiate(template, parent);
            if (go == null) continue;
            go.Name = item.name;
            go.Transform.LocalPosition = item.position;
            go.Transform.LocalRotation = item.rotation;
            go.Transform.LocalScale = item.scale;
        }
    }
}
