using Corvane.Engine.Audio.Decoding;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio.Decoding;

public class PolyphaseResamplerTests
{
    /// <summary>
    /// A sound fed as it decodes, in pieces shorter and longer than the filter, and with no length known ahead,
    /// comes out sample for sample as when it is converted at once.
    /// </summary>
    [Theory]
    [InlineData(1, 32000, 1)]
    [InlineData(1, 44100, 7)]
    [InlineData(2, 32000, 1152)]
    [InlineData(2, 22050, 50000)]
    public void FedInPiecesItGivesWhatAWholeConversionGives(int channels, int rate, int piece)
    {
        var source = Signal.Sine(1000, 0.5, 0.5f, rate: rate, channels: channels);
        for (var i = 0; i < source.Length; i++)
        {
            source[i] *= 1f - (i % 97 / 200f);
        }

        var whole = Resampler.Resample("whole", source, channels, rate, 48000);
        using var resampler = new PolyphaseResampler(channels, rate, 48000, expectedFrames: 0);
        for (var start = 0; start < source.Length; start += piece * channels)
        {
            resampler.Push(source.AsSpan(start, Math.Min(piece * channels, source.Length - start)));
        }

        Assert.True(whole.Samples.SequenceEqual(resampler.FinishClip("pieces").Samples));
        Assert.Equal((int)Math.Round(source.Length / channels * 48000.0 / rate), whole.Frames);
    }
}
