/*
 * Checks PngCodec from both sides: decoding a fixed image made by another encoder, and encoding
 * pixels whose file is then taken apart by hand. ReadChunks splits the file and verifies each
 * checksum with PngCodec.Crc32, which is why that function is first checked against a known value.
 * The encoded data is also inflated with ZLibStream, so a mistake shared by the encoder and
 * decoder cannot hide in the round trip.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Stormgrow.Engine.Resources;

namespace Stormgrow.Engine.Tests.Resources;

public class PngCodecTests
{
    // 3 × 3 RGB, rows filtered Sub, Paeth and Average (written by another encoder).
    private const string FilteredRgb =
        "iVBORw0KGgoAAAANSUhEUgAAAAMAAAADCAIAAADZSiLoAAAAG0lEQVR4nGPkEpGDABZWGGA+GPG+TXzFrcU5ADTYBly17fxXAAAAAElFTkSuQmCC";

    [Fact]
    public void Crc_matches_the_standard_check_value() =>
        Assert.Equal(0xCBF43926u, PngCodec.Crc32(Encoding.ASCII.GetBytes("123456789")));

    [Fact]
    public void Reads_every_row_filter()
    {
        var (w, h, rgba) = PngCodec.Decode(Convert.FromBase64String(FilteredRgb));
        Assert.Equal((3, 3), (w, h));
        // Decode gives four bytes per pixel, so these slices are pixels 0, 4 and 7: one from each
        // row, and so one for each filter. The source has no alpha, which is filled with 255.
        Assert.Equal(new byte[] { 10, 20, 30, 255 }, rgba[..4]);
        Assert.Equal(new byte[] { 45, 55, 65, 255 }, rgba[16..20]);
        Assert.Equal(new byte[] { 0, 100, 200, 255 }, rgba[28..32]);
    }

    [Theory]
    [InlineData(4, 6)]
    [InlineData(3, 2)]
    public void Encoded_file_has_valid_chunks_and_round_trips_the_pixels(int channels, byte colourType)
    {
        const int W = 5, H = 3;
        var pixels = new byte[W * H * channels];
        // 37 is odd, so the products do not repeat modulo 256 within these 45 or 60 bytes. A
        // swapped channel or shifted row therefore shows up.
        for (int i = 0; i < pixels.Length; i++) pixels[i] = (byte)(i * 37 % 256);
        var png = channels == 4 ? PngCodec.Encode(W, H, pixels) : PngCodec.EncodeRgb(W, H, pixels);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);

        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(W, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(H, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Bit depth 8, the colour type, then zero for compression, filter method and interlacing.
        Assert.Equal(new byte[] { 8, colourType, 0, 0, 0 }, header[8..]);

        using var inflate = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        var rows = raw.ToArray();
        int stride = W * channels;
        // Each row is preceded by one filter byte: 3 × (1 + 20) = 63 bytes for RGBA and 3 × (1 +
        // 15) = 48 for RGB.
        Assert.Equal(H * (1 + stride), rows.Length);
        for (int y = 0; y < H; y++)
        {
            Assert.Equal(0, rows[y * (1 + stride)]);
            Assert.Equal(pixels.AsSpan(y * stride, stride).ToArray(), rows.AsSpan(y * (1 + stride) + 1, stride).ToArray());
        }

        var (w, h, rgba) = PngCodec.Decode(png);
        Assert.Equal((W, H), (w, h));
        for (int p = 0; p < W * H; p++)
        {
            Assert.Equal(pixels.AsSpan(p * channels, 3).ToArray(), rgba.AsSpan(p * 4, 3).ToArray());
            Assert.Equal(channels == 4 ? pixels[p * 4 + 3] : 255, rgba[p * 4 + 3]);
        }
    }

    [Fact]
    public void Mismatched_pixel_data_is_refused()
    {
        // A 2 × 2 image needs 16 bytes as RGBA and 12 as RGB, so too little and too much data are
        // both refused.
        Assert.Throws<ArgumentException>(() => PngCodec.Encode(2, 2, new byte[15]));
        Assert.Throws<ArgumentException>(() => PngCodec.EncodeRgb(2, 2, new byte[16]));
    }

    /// <summary>Splits a PNG into chunks, checking each chunk's CRC on the way.</summary>
    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Skips the 8-byte signature.
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The length field counts the data only, while the checksum covers the 4-byte type as
            // well.
            var typed = png.AsSpan(at + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(PngCodec.Crc32(typed), crc);
            chunks.Add((Encoding.ASCII.GetString(typed[..4]), typed[4..].ToArray()));
            // Length, type and checksum add 12 bytes to the data, so a 13-byte IHDR moves the
            // position from 8 to 33.
            at += 12 + length;
        }
        Assert.Equal(png.Length, at);
        return chunks;
    }
}
