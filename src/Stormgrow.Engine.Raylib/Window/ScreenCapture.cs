using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>Writes what has been drawn into the back buffer as an opaque PNG.</summary>
internal static unsafe class ScreenCapture
{
    // LoadImageFromScreen reads the windowed size, which stays put in full screen; the frame buffer is all of it.
    private static Image ReadFrameBuffer()
    {
        int w = RL.GetRenderWidth(), h = RL.GetRenderHeight();
        return new Image { Data = Rlgl.ReadScreenPixels(w, h), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// Why <paramref name="path"/> can never take a screenshot (a folder, a name that is not .png), or
    /// null. Checked before the window opens, so a long run does not end in a failure found only then.
    /// </summary>
    public static string? Problem(string path)
    {
        if (Directory.Exists(path)) return $"--screenshot {path} is a folder; give a file name such as {Path.Combine(path, "shot.png")}";
        if (!string.Equals(Path.GetExtension(path), ".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot {path} must be a file name ending in .png (pictures are written as PNG)";
        return null;
    }

    /// <summary>Call after drawing and before the frame ends; false (with the reason) when the file was not written.</summary>
    public static bool Save(string path, out string? error)
    {
        error = null;
        try
        {
            string full = Path.GetFullPath(path);
            error = Problem(full);
            if (error != null) return false;
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Batched 2D geometry is still waiting in raylib's buffer until flushed.
            Rlgl.DrawRenderBatchActive();
            var image = ReadFrameBuffer();
            // Dropping the alpha channel makes the picture opaque whatever the blending left there.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            byte[]? png = Encode(image);
            RL.UnloadImage(image);
            if (png == null)
            {
                error = $"could not encode the picture for {full}";
                return false;
            }
            // Written by us, not by raylib, so a full disk or a bad name comes back with its reason.
            File.WriteAllBytes(full, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"could not write {path}: {e.Message}";
            return false;
        }
    }

    private static unsafe byte[]? Encode(Image image)
    {
        int size = 0;
        byte* data;
        fixed (byte* type = ".png\0"u8)
        {
            data = RL.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        if (data == null || size <= 0) return null;
        var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
        RL.MemFree(data);
        return bytes;
    }
}
