/*
 * Packs PNG images into one icon file in memory: a 6-byte header, a 16-byte entry for each image,
 * then the PNG data.
 */
using System.Buffers.Binary;

namespace Stormgrow.Tools;

/// <summary>A Windows icon file holding one PNG per size (the form Windows reads since Vista).</summary>
public static class IcoFile
{
    public static byte[] Encode(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int header = 6, entry = 16;
        using var output = new MemoryStream();
        var head = new byte[header];
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(2), 1); // type: icon
        BinaryPrimitives.WriteUInt16LittleEndian(head.AsSpan(4), (ushort)images.Count);
        output.Write(head);
        // Image data starts after the header and all the entries. With 2 images the first PNG lies
        // at 6 + 32 = 38, and the second at 38 plus the first one's length.
        int offset = header + entry * images.Count;
        foreach (var (size, png) in images)
        {
            var e = new byte[entry];
            e[0] = (byte)(size >= 256 ? 0 : size); // 0 stands for 256
            e[1] = (byte)(size >= 256 ? 0 : size);
            BinaryPrimitives.WriteUInt16LittleEndian(e.AsSpan(4), 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(e.AsSpan(6), 32); // bits per pixel
            BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(8), png.Length);
            BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(12), offset);
            output.Write(e);
            offset += png.Length;
        }
        // Must keep the order of the entries, or their offsets would point at the wrong image.
        foreach (var (_, png) in images) output.Write(png);
        return output.ToArray();
    }
}
