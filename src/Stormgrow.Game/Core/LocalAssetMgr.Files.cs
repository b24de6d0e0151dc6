using System.Text;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;

namespace Stormgrow.Game.Core;

// The developer data folder: plain ".dp" text files (and pictures) written by authoring aids.
// Every operation catches its own input/output failures and logs them.
public sealed partial class LocalAssetMgr
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private string? editorFilePath;

    /// <summary>The developer data folder: "Editor" under the app's data folder.</summary>
    public string EditorFilePath
    {
        get => editorFilePath ??= Path.Combine(EngineHost.Current.Application.PersistentDataPath, "Editor");
        set => editorFilePath = value;
    }

    /// <summary>Puts the folder path into the platform's own separators.</summary>
    public void Init()
    {
        char other = Path.DirectorySeparatorChar == '/' ? '\\' : '/';
        EditorFilePath = EditorFilePath.Replace(other, Path.DirectorySeparatorChar);
    }

    /// <summary>Writes the text and a line break (UTF-8) to EditorFilePath/name.dp, replacing the file.</summary>
    public void CreateOrOpenFile(string name, string text)
    {
        if (!IsPlainName(name)) return;
        try
        {
            Directory.CreateDirectory(EditorFilePath);
            File.WriteAllText(Path.Combine(EditorFilePath, name + ".dp"), text + "\n", Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Reads folder/name.dp and calls back with its text; logs "line is null" for an empty file.</summary>
    public void LoadFile(string folder, string name, Action<string> callback)
    {
        if (!IsPlainName(name)) return;
        string text;
        try
        {
            text = File.ReadAllText(Path.Combine(folder, name + ".dp"), Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            return;
        }
        if (text.Length == 0) Log.Error("line is null");
        callback(text);
    }

    /// <summary>Writes the texture as a PNG picture to EditorFilePath/name.png.</summary>
    public void CreatPng(string name, Texture2D texture)
    {
        if (!IsPlainName(name)) return;
        try
        {
            Directory.CreateDirectory(EditorFilePath);
            File.WriteAllBytes(Path.Combine(EditorFilePath, name + ".png"), PngCodec.Encode(texture.Width, texture.Height, TopDown(texture)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Reads folder/fileName as a picture into a new texture and calls back with it.</summary>
    public void LoadPng(string folder, string fileName, Action<Texture2D> callback)
    {
        if (!IsPlainName(fileName)) return;
        Texture2D texture;
        try
        {
            var (width, height, rgba) = PngCodec.Decode(File.ReadAllBytes(Path.Combine(folder, fileName)));
            texture = new Texture2D(Path.GetFileNameWithoutExtension(fileName), width, height);
            int stride = width * 4;
            // Textures keep rows from the bottom; pictures from the top.
            for (int y = 0; y < height; y++)
                rgba.AsSpan(y * stride, stride).CopyTo(texture.Pixels.AsSpan((height - 1 - y) * stride));
            texture.MarkChanged();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error(e.Message);
            return;
        }
        callback(texture);
    }

    private static byte[] TopDown(Texture2D texture)
    {
        int stride = texture.Width * 4;
        var rows = new byte[texture.Pixels.Length];
        for (int y = 0; y < texture.Height; y++)
            texture.Pixels.AsSpan((texture.Height - 1 - y) * stride, stride).CopyTo(rows.AsSpan(y * stride));
        return rows;
    }

    /// <summary>The ".dp" files of the folder (made when missing).</summary>
    public string[] GetAllDP(string folder, SearchOption option) => Files(folder, option, "*.dp");

    /// <summary>The ".png" files of the folder (made when missing), then the ".jpg" ones.</summary>
    public string[] GetAllPng(string folder, SearchOption option) => Files(folder, option, "*.png", "*.jpg");

    private static string[] Files(string folder, SearchOption option, params string[] patterns)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return patterns.SelectMany(p => Directory.GetFiles(folder, p, option)).ToArray();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error(e.Message);
            return [];
        }
    }

    // A file name only: no folders, no way out of the data folder.
    private static bool IsPlainName(string? name)
    {
        bool plain = !string.IsNullOrWhiteSpace(name)
            && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
            && name.IndexOfAny(['/', '\\']) < 0
            && name != "." && name != "..";
        if (!plain) Log.Error("Not a plain file name: \"" + name + "\"");
        return plain;
    }
}
