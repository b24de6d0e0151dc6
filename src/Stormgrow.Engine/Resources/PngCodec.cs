/*
 * Converts between raw pixel rows and PNG bytes held wholly in memory. Encoding writes the
 * signature, a header chunk, one compressed data chunk and an end chunk, each closed by a CRC.
 * Decoding walks the chunks first and only gathers what they hold; after the walk it checks the
 * header values, inflates the joined data, undoes the row filters and expands the samples to RGBA.
 * Calls share just the signature and the CRC table, which are only read once built.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Stormgrow.Engine.Resources;

/// <summary>
/// Reads and writes PNG pictures, rows from the top. Writes 8-bit RGBA or RGB; reads 8-bit grey, grey
/// with alpha, RGB, RGBA and palette pictures without interlacing, always into RGBA.
/// </summary>
public static class PngCodec
{
    /// <summary>Larger pictures are refused rather than allocated.</summary>
    public const long MaxPixels = 8192L * 8192L;

    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly uint[] CrcTable = MakeCrcTable();

    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgbaTopDown) => Encode(width, height, rgbaTopDown, 4);

    /// <summary>Three bytes a pixel and no alpha, as the tools' plain pictures are.</summary>
    public static byte[] EncodeRgb(int width, int height, ReadOnlySpan<byte> rgbTopDown) => Encode(width, height, rgbTopDown, 3);

    /// <summary>
    /// Channels is 4 for RGBA or 3 for RGB, and the span must hold exactly that many bytes a pixel
    /// with no padding between rows.
    /// </summary>
    private static byte[] Encode(int width, int height, ReadOnlySpan<byte> pixels, int channels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * channels)
            throw new ArgumentException($"A {width}×{height} picture needs {width * height * channels} bytes, not {pixels.Length}");
        using var output = new MemoryStream();
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;
        header[9] = channels == 4 ? (byte)6 : (byte)2;
        WriteChunk(output, "IHDR", header);

        using var packed = new MemoryStream();
        // Disposing the compressor writes out its last block and checksum, so the block must close
        // before packed is read; leaveOpen keeps packed usable afterwards.
        using (var z = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            int stride = width * channels;
            for (int y = 0; y < height; y++)
            {
                // Each row starts with its filter number; 0 means the bytes follow unchanged.
                z.WriteByte(0);
                z.Write(pixels.Slice(y * stride, stride));
            }
        }
        WriteChunk(output, "IDAT", packed.ToArray());
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    /// <summary>The picture as RGBA rows from the top; throws <see cref="InvalidDataException"/> for what it cannot read.</summary>
    public static (int Width, int Height, byte[] Rgba) Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) throw new InvalidDataException("Not a PNG picture");
        int width = 0, height = 0, colorType = -1;
        byte[]? palette = null, alphas = null;
        using var packed = new MemoryStream();
        int at = 8;
        // Twelve bytes is the smallest chunk: length, type and CRC of four bytes each, with no
        // data. A shorter tail ends the walk without an error.
        while (at + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            // Compared without adding to the length, which may be near the integer limit.
            if (length < 0 || length > png.Length - at - 12) throw new InvalidDataException("PNG chunk runs past the end");
            string type = Encoding.ASCII.GetString(png.Slice(at + 4, 4));
            var data = png.Slice(at + 8, length);
            // Moves on before the switch, so that IEND can overwrite the position to stop the
            // loop.
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    if (length < 13) throw new InvalidDataException("PNG header too short");
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    colorType = data[9];
                    if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit PNG pictures without interlacing are read");
                    break;
                case "PLTE":
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    alphas = data.ToArray();
                    break;
                case "IDAT":
                    // The compressed stream may be split over several IDAT chunks, at any byte, so
                    // they are joined in file order before inflating.
                    packed.Write(data);
                    break;
                case "IEND":
                    at = png.Length;
                    break;
            }
        }
        // Samples per pixel; a palette picture has one, the index. Zero marks an unknown type,
        // including the -1 left when no header was found.
        int channels = colorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        // Multiplied as long so that huge sizes can't wrap past the limit. At most 67,108,864
        // pixels get through, and four bytes for each still fit an int, which the buffer sizes
        // computed later rely on.
        if (width <= 0 || height <= 0 || (long)width * height > MaxPixels || channels == 0 || (colorType == 3 && palette == null))
            throw new InvalidDataException("PNG header missing or of an unknown colour type");

        var raw = Inflate(packed, width, height, channels);
        return (width, height, ToRgba(raw, width * height, colorType, palette, alphas));
    }

    private static byte[] Inflate(MemoryStream packed, int width, int height, int channels)
    {
        int stride = width * channels;
        var raw = new byte[stride * height];
        packed.Position = 0;
        using var z = new ZLibStream(packed, CompressionMode.Decompress);
        var row = new byte[stride + 1];
        for (int y = 0; y < height; y++)
        {
            z.ReadExactly(row);
            var current = raw.AsSpan(y * stride, stride);
            row.AsSpan(1).CopyTo(current);
            // Rows are restored from the top down because the filters refer to the finished bytes
            // of the row above, not to the filtered ones.
            var previous = y == 0 ? Span<byte>.Empty : raw.AsSpan((y - 1) * stride, stride);
            Unfilter(row[0], current, previous, channels);
        }
        return raw;
    }

    /// <summary>
    /// Works in place from left to right, so the byte one pixel back (bpp bytes) is already
    /// restored when it is needed. Neighbours outside the picture count as 0.
    /// </summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> up, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = up.IsEmpty ? 0 : up[i];
            int c = i >= bpp && !up.IsEmpty ? up[i - bpp] : 0;
            int add = filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException("Unknown PNG row filter " + filter),
            };
            // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
            row[i] = (byte)(row[i] + add);
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c; ties prefer a, then b. For a = 100, b = 50, c = 60
    /// the estimate is 90, the distances are 10, 40 and 30, and a wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] raw, int pixels, int colorType, byte[]? palette, byte[]? alphas)
    {
        var rgba = new byte[pixels * 4];
        for (int p = 0; p < pixels; p++)
        {
            int o = p * 4;
            switch (colorType)
            {
                case 0:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = raw[p];
                    rgba[o + 3] = 255;
                    break;
                case 2:
                    raw.AsSpan(p * 3, 3).CopyTo(rgba.AsSpan(o));
                    rgba[o + 3] = 255;
                    break;
                case 3:
                    int index = raw[p];
                    // Entries are three bytes each, so index 5 needs a palette of at least 18
                    // bytes.
                    if (index * 3 + 2 >= palette!.Length) throw new InvalidDataException("PNG palette index out of range");
                    palette.AsSpan(index * 3, 3).CopyTo(rgba.AsSpan(o));
                    // The alpha list may be shorter than the palette; entries beyond its end are
                    // opaque.
                    rgba[o + 3] = alphas != null && index < alphas.Length ? alphas[index] : (byte)255;
                    break;
                case 4:
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = raw[p * 2];
                    rgba[o + 3] = raw[p * 2 + 1];
                    break;
                // Only type 6 gets here, as Decode has already refused unknown types.
                default:
                    raw.AsSpan(p * 4, 4).CopyTo(rgba.AsSpan(o));
                    break;
            }
        }
        return rgba;
    }

    /// <summary>
    /// The type must be four ASCII characters. The length counts the data alone, while the CRC
    /// covers type and data.
    /// </summary>
    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> name = stackalloc byte[4];
        Encoding.ASCII.GetBytes(type, name);
        output.Write(name);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc(Crc(0xFFFFFFFFu, name), data) ^ 0xFFFFFFFFu);
        output.Write(word);
    }

    /// <summary>The CRC-32 that PNG chunks carry, over the chunk type and data.</summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes) => Crc(0xFFFFFFFFu, bytes) ^ 0xFFFFFFFFu;

    /// <summary>
    /// Takes and returns the running value without the starting value or final inversion, so a
    /// checksum can continue over several spans; callers apply both once.
    /// </summary>
    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (byte b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is what eight single-bit steps make of byte n, letting Crc take a whole byte at a
    /// time. For 128, seven shifts leave 1 and the eighth yields 0xEDB88320.
    /// </summary>
    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
