/*
 * Checks the PNG encoder by taking its output apart with independent means. A small picture is
 * encoded, ReadChunks splits the file and verifies each CRC, and the IDAT data is inflated with
 * the platform's ZLibStream and compared with the source pixels row by row. The CRC routine is
 * first pinned to a known value, because ReadChunks relies on it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Stormgrow.Engine.Raylib.Assets;

namespace Stormgrow.Engine.Raylib.Tests.Assets;

public class PngWriterTests
{
    [Fact]
    public void Crc_matches_the_standard_check_value() =>
        Assert.Equal(0xCBF43926u, PngWriter.Crc32(Encoding.ASCII.GetBytes("123456789")));

    [Fact]
    public void Encoded_file_has_valid_chunks_and_round_trips_the_pixels()
    {
        const int W = 5, H = 3;
        var rgba = new byte[W * H * 4];
        for (int i = 0; i < rgba.Length; i++)
        {
            // 37 is odd, so the 60 bytes all differ and a swapped row or channel cannot go
            // unnoticed.
            rgba[i] = (byte)(i * 37 % 256);
        }
        var png = PngWriter.Encode(W, H, rgba);
        Assert.Equal(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }, png[..8]);

        var chunks = ReadChunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Data;
        Assert.Equal(W, BinaryPrimitives.ReadInt32BigEndian(header));
        Assert.Equal(H, BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)));
        // Bit depth 8, colour type 6 (RGBA), then default compression, filtering and no interlace.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, header[8..]);

        using var inflate = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        var rows = raw.ToArray();
        Assert.Equal(H * (1 + W * 4), rows.Length);
        for (int y = 0; y < H; y++)
        {
            // Rows are 21 bytes: a filter byte of 0, meaning unfiltered, then 20 pixel bytes. Row
            // 1 starts at 21, its pixels at 22.
            Assert.Equal(0, rows[y * (1 + W * 4)]);
            Assert.Equal(rgba.AsSpan(y * W * 4, W * 4).ToArray(), rows.AsSpan(y * (1 + W * 4) + 1, W * 4).ToArray());
        }
    }

    [Fact]
    public void Mismatched_pixel_data_is_refused() =>
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(2, 2, new byte[15]));

    /// <summary>Splits a PNG into chunks, checking each chunk's CRC on the way.</summary>
    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        int at = 8;
        while (at < png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            // The CRC covers type and data but not the length field.
            var typed = png.AsSpan(at + 4, 4 + length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length));
            Assert.Equal(PngWriter.Crc32(typed), crc);
            chunks.Add((Encoding.ASCII.GetString(typed[..4]), typed[4..].ToArray()));
            // 12 is length, type and CRC at four bytes each, so an empty IEND still advances.
            at += 12 + length;
        }
        Assert.Equal(png.Length, at);
        return chunks;
    }
}
