/*
 * Writes damaged PNG bytes into a scratch folder and loads them through LocalAssetMgr, which gets
 * the folder as an argument, so the hosts need no setup. Either the callback delivers no texture,
 * or the texture holds four bytes for each pixel of its stated size.
 */
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Tests.Fuzz;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Fuzz;

public sealed class PictureFuzzTests : IDisposable
{
    private readonly FuzzContent folder = new();
    private readonly HostBatch hosts = new();

    public void Dispose()
    {
        hosts.Dispose();
        folder.Dispose();
    }

    [Fact]
    public void A_damaged_picture_in_the_data_folder_loads_or_is_logged()
    {
        var rgba = new byte[8 * 6 * 4];
        // 251 is prime and the array has 192 bytes, so no value repeats, and each fits a byte
        // without loss.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i * 37 % 251);
        byte[] seed = PngCodec.Encode(8, 6, rgba);
        FuzzRun.Check(ContentMutator.Damaged([seed]), Property);
    }

    // Found by a longer campaign: the end of such a chunk overflowed and passed the bounds check.
    [Fact]
    public void A_chunk_length_near_the_integer_limit_is_logged()
    {
        // After the PNG signature comes the length 0x7FFFFFF8, or 2147483640, just 7 below
        // int.MaxValue, so adding the chunk's offset in int arithmetic wraps to a negative end.
        byte[] bytes = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0x7F, 0xFF, 0xFF, 0xF8, (byte)'I', (byte)'D', (byte)'A', (byte)'T', 0, 0, 0, 0];
        Property(bytes);
        // Property also passes when no texture arrives, so this line pins down the reason for the
        // rejection.
        Assert.Contains(Stormgrow.Engine.EngineHost.Current.Log.Lines, line => line.Message == "PNG chunk runs past the end");
    }

    private void Property(byte[] bytes)
    {
        hosts.Next();
        folder.Write("shot.png", bytes);
        Texture2D? loaded = null;
        LocalAssetMgr.Instance.LoadPng(folder.Root, "shot.png", texture => loaded = texture);
        if (loaded != null) Assert.Equal(loaded.Width * loaded.Height * 4, loaded.Pixels.Length);
    }
}
