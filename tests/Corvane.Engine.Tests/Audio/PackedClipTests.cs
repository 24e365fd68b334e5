using Corvane.Engine.Audio;
using Corvane.Engine.Audio.Decoding;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

/// <summary>A song held in 16 bits plays as its floats do, to within one 16-bit step.</summary>
public class PackedClipTests
{
    private const float Step = 1f / short.MaxValue;

    /// <summary>
    /// Over several blocks and a short last one, written in pieces of any size: within full scale each sample is
    /// within half a step; a block louder than full scale keeps its peak, to within half its own coarser step; a
    /// broken sample is silence.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(1, 4097)]
    [InlineData(2, 7)]
    [InlineData(2, 9000)]
    public void EachSampleComesBackWithinHalfItsBlocksStep(int channels, int piece)
    {
        var source = Signal.Sine(441, ((PackedSamples.BlockFrames * 3) + 123) / (double)AudioFormat.SampleRate, 0.9f, channels: channels);
        var frames = source.Length / channels;
        var loud = PackedSamples.BlockFrames * channels;
        for (var i = loud; i < 2 * loud; i++)
        {
            source[i] *= 2f;
        }

        source[^1] = float.NaN;
        using var buffer = new PackedSampleBuffer(channels, expectedFrames: 0);
        for (var start = 0; start < source.Length; start += piece)
        {
            buffer.Append(source.AsSpan(start, Math.Min(piece, source.Length - start)));
        }

        var clip = buffer.ToClip("packed", channels);

        Assert.True(clip.IsPacked);
        Assert.Equal((channels, frames), (clip.Channels, clip.Frames));
        var (plain, louder) = (0f, 0f);
        for (var i = 0; i < source.Length - 1; i++)
        {
            var error = Math.Abs(clip.At(i / channels, i % channels) - source[i]);
            (plain, louder) = i / loud == 1 ? (plain, Math.Max(louder, error)) : (Math.Max(plain, error), louder);
        }

        Assert.InRange(plain, 0f, Step / 2);
        // Half a step of its own, give or take the rounding of floats near 32767.
        Assert.InRange(louder, 0f, 1.8f * Step * 0.51f);
        Assert.Equal(1.8f, Signal.Peak(Signal.Channel(clip, 0)), 2);
        Assert.Equal(0f, clip.At(frames - 1, channels - 1));
    }

    /// <summary>
    /// A whole accompaniment decoded packed has the length of its float decoding and every sample within one step
    /// of it: below what the compression itself changed.
    /// </summary>
    [Fact]
    public void AnAccompanimentDecodedPackedIsItsFloatDecodingToWithinAStep()
    {
        var data = File.ReadAllBytes(Accompaniment("greensleeves.mp3"));
        var floats = AudioDecoder.Decode("floats", data);
        var packed = AudioDecoder.Decode("packed", data, packed: true);

        Assert.True(packed.IsPacked);
        Assert.Equal((floats.Channels, floats.Frames), (packed.Channels, packed.Frames));
        var samples = floats.Samples;
        var worst = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            worst = Math.Max(worst, Math.Abs(packed.At(i / floats.Channels, i % floats.Channels) - samples[i]));
        }

        Assert.InRange(worst, 0f, Step);
    }

    /// <summary>What the mixer plays of a packed clip, at its own speed and another, is what it plays of the floats.</summary>
    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(2, 1.0)]
    [InlineData(2, 1.37)]
    public void APackedClipIsHeardAsItsFloatsAre(int channels, double speed)
    {
        var source = Signal.Sine(330, 0.5, 0.7f, channels: channels);
        var floats = AudioClip.FromInterleaved("floats", source, channels, AudioFormat.SampleRate);
        var packed = AudioDecoder.Decode("packed", WavBytes.Encode(WavBytes.Float, 32, channels, AudioFormat.SampleRate, source), packed: true);

        Assert.True(packed.IsPacked);
        var heard = Signal.Play(packed, speed);
        var expected = Signal.Play(floats, speed);
        Assert.True(expected.Max(Math.Abs) > 0.3f);
        Assert.InRange(heard.Zip(expected, (a, b) => Math.Abs(a - b)).Max(), 0f, Step);
    }

    /// <summary>A note kept on disk in floats reads back packed, block by block, to within half a step.</summary>
    [Fact]
    public void AKeptClipReadsBackPacked()
    {
        var source = Signal.Sine(220, 0.3, 0.8f);
        using var file = new MemoryStream();
        ClipFile.Write(AudioClip.FromInterleaved("note", source, 2, AudioFormat.SampleRate), file);
        file.Position = 0;
        var clip = ClipFile.Read("note", file, packed: true);

        Assert.True(clip.IsPacked);
        Assert.Equal(source.Length / 2, clip.Frames);
        Assert.InRange(source.Select((sample, i) => Math.Abs(clip.At(i / 2, i % 2) - sample)).Max(), 0f, Step / 2);
    }

    [Fact]
    public void APackedClipIsNotKeptAsFloatsOnDisk()
    {
        using var buffer = new PackedSampleBuffer(1, 10);
        buffer.Append([0.25f, -0.5f]);
        var clip = buffer.ToClip("packed", 1);

        Assert.Throws<InvalidOperationException>(() => clip.Samples.Length);
        Assert.Throws<NotSupportedException>(() => ClipFile.Write(clip, Stream.Null));
    }

    private static string Accompaniment(string name)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Corvane.sln")))
        {
            dir = dir.Parent;
        }

        return Path.Combine(dir!.FullName, "assets", "Downloadable", "accompaniment", name);
    }
}
