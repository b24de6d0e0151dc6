/*
 * Encodes five samples with WavWriter and reads the header fields and the data back at their fixed
 * offsets, little-endian.
 */
using System.Buffers.Binary;
using System.Text;
using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Engine.Tests.Synthesis;

public class WavWriterTests
{
    [Fact]
    public void Header_describes_mono_16_bit_pcm_and_samples_are_clamped()
    {
        var wav = WavWriter.Encode([0f, 0.5f, -1f, 2f, float.NaN], 44100);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        // Five samples of two bytes each make 10.
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // The scale is 32767, so 0.5 gives 16383.5 and rounds up to 16384, and -1 gives -32767.
        // The 2 is clamped to full scale, and NaN becomes silence.
        short[] expected = [0, 16384, -32767, 32767, 0];
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)));
        }
    }
}
