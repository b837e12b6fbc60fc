/*
 * Reads back the bytes that WavFile.FromMono16 makes, field by field at the fixed offsets of a
 * plain PCM WAV header, and then the samples. Numbers are read as little-endian whatever the
 * machine, as the format demands.
 */
using System.Buffers.Binary;
using System.Text;
using Sumweave.Desktop.Audio;

namespace Sumweave.Desktop.Tests;

public class WavFileTests
{
    [Theory]
    [InlineData(22050, 0)]
    [InlineData(44100, 3)]
    [InlineData(48000, 1000)]
    public void HeaderDescribesMono16BitPcmAndTheSamplesFollowIt(int rate, int count)
    {
        // The ramp runs from -16000 up to 20963 for 1000 samples, so both signs are covered
        // without overflowing a short.
        var samples = Enumerable.Range(0, count).Select(i => (short)(i * 37 - 16000)).ToArray();

        var wav = WavFile.FromMono16(samples, rate);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own field and the tag before it, 8 bytes in all.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));   // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));   // channels
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: one channel of 2 bytes a sample, so 44100 gives 88200.
        Assert.Equal(rate * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        // The data size is in bytes, not samples: 3 samples give 6, and none gives 0.
        Assert.Equal(count * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        for (int i = 0; i < count; i++)
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(WavFile.HeaderBytes + i * 2)));
    }
}
