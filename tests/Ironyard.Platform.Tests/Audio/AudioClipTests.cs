/*
 * Checks which sample data AudioClip accepts and how WavFile lays a clip out as bytes. The WAV
 * test writes to memory and reads the fields back in file order, so each read relies on the one
 * before it having consumed the right number of bytes.
 */
using Ironyard.Platform;

namespace Ironyard.Platform.Tests.Audio;

public class AudioClipTests
{
    [Theory]
    [InlineData(44100, 1, 0)]     // no samples
    [InlineData(44100, 2, 3)]     // half a stereo frame
    [InlineData(44100, 3, 3)]     // three channels
    [InlineData(1000, 1, 10)]     // below any device's rate
    public void AClipThatCannotBePlayedIsRefusedWhenMade(int rate, int channels, int samples)
    {
        Assert.ThrowsAny<ArgumentException>(() => new AudioClip("bad", rate, channels, new float[samples]));
    }

    [Fact]
    public void AStereoClipCountsFramesPerChannel()
    {
        var clip = new AudioClip("stereo", 22050, 2, new float[22050 * 2]);
        Assert.Equal(22050, clip.Frames);
        Assert.Equal(1f, clip.Length);
    }

    [Fact]
    public void AWavFileHoldsTheClipAs16BitPcmWithPeaksClampedToFullScale()
    {
        var clip = new AudioClip("wav", 22050, 2, [0f, 1f, -1f, 0.5f, 2f, -3f]);
        using var stream = new MemoryStream();
        WavFile.Write(clip, stream);
        var r = new BinaryReader(new MemoryStream(stream.ToArray()));

        Assert.Equal("RIFF", new string(r.ReadChars(4)));
        // The RIFF size leaves out its own 8-byte prefix: 36 bytes of header remain, plus 6
        // samples of 2 bytes.
        Assert.Equal(36 + 12, r.ReadInt32());
        Assert.Equal("WAVEfmt ", new string(r.ReadChars(8)));
        Assert.Equal(16, r.ReadInt32());
        // A stereo frame is 2 channels of 2 bytes, so the block is 4 bytes and a second takes
        // 22050 * 4.
        Assert.Equal((1, 2, 22050, 22050 * 4, 4, 16),
            (r.ReadInt16(), r.ReadInt16(), r.ReadInt32(), r.ReadInt32(), r.ReadInt16(), r.ReadInt16()));
        Assert.Equal("data", new string(r.ReadChars(4)));
        Assert.Equal(12, r.ReadInt32());
        short[] pcm = Enumerable.Range(0, 6).Select(_ => r.ReadInt16()).ToArray();
        // The scale is 32767 both ways, so -1 gives -32767 and not -32768; 0.5 gives 16383.5,
        // which rounds to 16384.
        Assert.Equal([0, 32767, -32767, 16384, 32767, -32767], pcm);
    }
}
