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

    /// <summary>Call after drawing and before the frame ends; false (with the reason) when the file was not written.</summary>
    public static bool Save(string path, out string? error)
    {
        error = null;
        try
        {
            string full = Path.GetFullPath(path);
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Batched 2D geometry is still waiting in raylib's buffer until flushed.
            Rlgl.DrawRenderBatchActive();
            var image = ReadFrameBuffer();
            // Dropping the alpha channel makes the picture opaque whatever the blending left there.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            bool ok = RL.ExportImage(image, full);
            RL.UnloadImage(image);
            if (!ok) error = $"could not write {full}";
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"could not write {path}: {e.Message}";
            return false;
        }
    }
}
