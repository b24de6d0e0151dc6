using System.Text.Json;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// Keeps the window state as a small JSON file in the data folder, next to the save. A missing or
/// unreadable file means "not remembered"; a write goes to a temporary file renamed into place.
/// </summary>
public static class WindowStateFile
{
    public const string FileName = "window.json";

    public static WindowState? Load(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (Int(root, "width") is not int width || Int(root, "height") is not int height) return null;
            bool fullscreen = root.TryGetProperty("fullscreen", out var f) && f.ValueKind == JsonValueKind.True;
            int? x = Int(root, "x"), y = Int(root, "y");
            return x != null && y != null ? new WindowState(width, height, fullscreen, x, y) : new WindowState(width, height, fullscreen);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>Writes the state; false with the reason when the file cannot be written.</summary>
    public static bool Save(string path, WindowState state, out string? error)
    {
        error = null;
        string temp = path + ".tmp";
        try
        {
            using (var stream = File.Create(temp))
            using (var json = new Utf8JsonWriter(stream))
            {
                json.WriteStartObject();
                json.WriteNumber("width", state.Width);
                json.WriteNumber("height", state.Height);
                json.WriteBoolean("fullscreen", state.Fullscreen);
                if (state.X is int x && state.Y is int y)
                {
                    json.WriteNumber("x", x);
                    json.WriteNumber("y", y);
                }
                json.WriteEndObject();
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }
    }

    private static int? Int(JsonElement root, string name) =>
        root.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n) ? n : null;
}
