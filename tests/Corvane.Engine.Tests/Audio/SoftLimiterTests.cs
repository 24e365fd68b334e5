/*
 * Feeds interleaved stereo straight to a limiter, which works in place and delays its output by
 * LookaheadFrames. Every comparison between input and output has to allow for that delay.
 */
using Corvane.Engine.Audio;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

public class SoftLimiterTests
{
    [Fact]
    public void QuietSoundPassesUnchangedOnlyDelayed()
    {
        var limiter = new SoftLimiter();
        var input = Signal.Sine(440, 0.1, 0.9f);
        var output = (float[])input.Clone();

        limiter.Process(output);

        // Frames are counted in pairs of samples here, hence the factor of two.
        var delay = SoftLimiter.LookaheadFrames * 2;
        Assert.Equal(input.AsSpan(0, input.Length - delay).ToArray(), output.AsSpan(delay).ToArray());
        Assert.Equal(1f, limiter.CurrentGain);
    }

    [Fact]
    public void LoudSoundIsHeldUnderFullScaleSmoothlyAndRecovers()
    {
        var limiter = new SoftLimiter();
        var loud = Signal.Sine(200, 0.5, 3f);
        var quiet = Signal.Sine(200, 1.0, 0.5f);
        var output = loud.Concat(quiet).ToArray();

        for (var offset = 0; offset < output.Length; offset += 512)
        {
            // Pieces of 256 frames make the limiter carry its gain and delayed sound from one call
            // to the next.
            limiter.Process(output.AsSpan(offset, Math.Min(512, output.Length - offset)));
        }

        Assert.True(Signal.Peak(output) <= SoftLimiter.Threshold);
        // The second half of the loud part must also stay near the threshold: holding it down too
        // far would fail as well.
        Assert.InRange(Signal.Peak(output.AsSpan(loud.Length / 2, loud.Length / 2)), 0.9f, SoftLimiter.Threshold);
        // Past the sudden onset and the step down in the test sound itself, holding down and letting go are smooth.
        var left = Signal.Channel(output, 0);
        // The frame where the quiet part begins in the output, later than in the input by the
        // lookahead.
        var joint = (loud.Length / 2) + SoftLimiter.LookaheadFrames;
        Assert.InRange(Signal.MaxKink(left.AsSpan(4800, joint - 4900)), 0, 0.01);
        Assert.InRange(Signal.MaxKink(left.AsSpan(joint + 100)), 0, 0.01);
        Assert.InRange(Signal.Peak(output.AsSpan(output.Length - 9600)), 0.495f, 0.5f);
    }

    [Fact]
    public void BrokenSamplesBecomeSilence()
    {
        var limiter = new SoftLimiter();
        // Twice the lookahead in frames, so the broken first frame has time to come out of the
        // delay.
        var output = new float[SoftLimiter.LookaheadFrames * 4];
        output[0] = float.NaN;
        output[1] = float.PositiveInfinity;

        limiter.Process(output);

        Assert.All(output, sample => Assert.Equal(0f, sample));
    }
}
