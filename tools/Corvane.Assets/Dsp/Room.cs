/*
 * Adds reverberation to a mono signal by running Side twice, once per channel, with longer delays
 * on the right. Side sums six feedback combs fed by the same input, then passes that sum through
 * three all-passes in turn. Delay lines are local to each run, so no sound carries over between
 * calls.
 */
namespace Corvane.Assets.Dsp;

/// <summary>
/// A small stereo room (parallel damped combs into series all-passes, the two sides tuned apart) that
/// turns a dry mono take into a stereo one with some air around it.
/// </summary>
public sealed class Room(double wet, double decay, double damping)
{
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441, 341];
    private const int StereoSpread = 23;

    /// <summary>Returns interleaved stereo samples.</summary>
    public double[] Apply(ReadOnlySpan<double> mono, int sampleRate)
    {
        var left = Side(mono, sampleRate, 0);
        var right = Side(mono, sampleRate, StereoSpread);
        // The result lasts as long as the input, so echoes still ringing at the end are lost
        // unless mono ends in silence.
        var stereo = new double[mono.Length * 2];
        for (var i = 0; i < mono.Length; i++)
        {
            stereo[2 * i] = mono[i] + (wet * left[i]);
            stereo[(2 * i) + 1] = mono[i] + (wet * right[i]);
        }

        return stereo;
    }

    private double[] Side(ReadOnlySpan<double> input, int sampleRate, int spread)
    {
        var scale = sampleRate / 44100.0;
        var sum = new double[input.Length];
        foreach (var delay in CombDelays)
        {
            // Delays are counted at 44.1 kHz: at 48 kHz, 1557 becomes 1694 samples on the left and
            // 1719 on the right.
            var line = new double[(int)((delay + spread) * scale)];
            var position = 0;
            var filtered = 0.0;
            for (var i = 0; i < input.Length; i++)
            {
                var output = line[position];
                // A one-pole low-pass inside the loop makes highs fade faster with each repeat;
                // damping 0 leaves the echo unfiltered.
                filtered = (output * (1 - damping)) + (filtered * damping);
                line[position] = (0.015 * input[i]) + (filtered * decay);
                position = position + 1 == line.Length ? 0 : position + 1;
                sum[i] += output;
            }
        }

        foreach (var delay in AllPassDelays)
        {
            var line = new double[(int)((delay + spread) * scale)];
            var position = 0;
            for (var i = 0; i < sum.Length; i++)
            {
                var buffered = line[position];
                var output = buffered - (0.5 * sum[i]);
                line[position] = sum[i] + (0.5 * buffered);
                position = position + 1 == line.Length ? 0 : position + 1;
                sum[i] = output;
            }
        }

        return sum;
    }
}
