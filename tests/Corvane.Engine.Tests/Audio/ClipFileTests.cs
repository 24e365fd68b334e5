/*
 * Writes clips to memory with ClipFile and reads them back, checking the samples, the channels
 * kept and the size, and that a truncated file throws.
 */
using Corvane.Engine.Audio;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

public class ClipFileTests
{
    [Theory]
    [InlineData(1, false, 1)]
    [InlineData(2, false, 2)]
    [InlineData(2, true, 1)]
    public void AKeptClipReadsBackSampleForSampleAndOneWithBothSidesAlikeTakesOneChannel(int channels, bool sidesAlike, int kept)
    {
        var samples = Signal.Sine(440, 0.5, 0.5f, channels: channels);
        // Odd indexes are the right side of interleaved stereo; halving them makes the sides
        // differ, so both must be kept.
        for (var i = 1; i < samples.Length && channels == 2 && !sidesAlike; i += 2)
        {
            samples[i] *= 0.5f;
        }

        var clip = AudioClip.FromInterleaved("tone", samples, channels, AudioFormat.SampleRate);
        using var stream = new MemoryStream();

        ClipFile.Write(clip, stream);
        stream.Position = 0;
        var read = ClipFile.Read("tone", stream);

        Assert.Equal(kept, read.Channels);
        Assert.Equal(clip.Frames, read.Frames);
        Assert.Equal(Signal.Channel(clip, 0), Signal.Channel(read, 0));
        Assert.Equal(Signal.Channel(clip, 1), Signal.Channel(read, 1));
        // The samples are stored as plain floats, 24,000 frames * 4 bytes = 96,000 per channel
        // kept, with 1 to 64 bytes besides.
        Assert.InRange(stream.Length, (clip.Frames * kept * sizeof(float)) + 1, (clip.Frames * kept * sizeof(float)) + 64);
    }

    [Fact]
    public void HalfAKeptClipIsRefused()
    {
        using var whole = new MemoryStream();
        ClipFile.Write(Signal.SineClip(440, 0.2), whole);
        // The cut falls among the samples, so the read must notice that fewer follow than the clip
        // needs.
        using var half = new MemoryStream(whole.ToArray()[..(int)(whole.Length / 2)]);

        Assert.Throws<InvalidDataException>(() => ClipFile.Read("half", half));
    }
}
