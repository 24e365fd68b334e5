using Corvane.Engine.Audio.Decoding;

namespace Corvane.Assets.Songs.Output;

/// <summary>
/// Measures how far an encoded accompaniment, decoded as the game decodes it, has moved from the samples it was
/// encoded from: the lag that best lines the two up around each of the given moments (strong hits), in milliseconds.
/// A decoder that kept the encoder's delay would show some 35 ms.
/// </summary>
public static class SyncMeter
{
    private const int SampleRate = 48000;
    private const int MaxLag = 3000;
    private const int Window = 12000;

    public sealed record Reading(double WorstLagMs, double LengthDifferenceMs);

    public static Reading Measure(double[] rendered, byte[] encoded, IEnumerable<double> moments)
    {
        var decoded = AudioDecoder.Decode("accompaniment", encoded);
        var reference = Mono(rendered);
        var heard = new double[decoded.Frames];
        for (var i = 0; i < heard.Length; i++)
        {
            heard[i] = 0.5 * (decoded.At(i, 0) + decoded.At(i, 1));
        }

        var worst = 0.0;
        foreach (var moment in moments)
        {
            var lag = BestLag(reference, heard, (int)(moment * SampleRate) - (Window / 8)) * 1000.0 / SampleRate;
            worst = Math.Abs(lag) > Math.Abs(worst) ? lag : worst;
        }

        return new Reading(worst, (heard.Length - reference.Length) * 1000.0 / SampleRate);
    }

    /// <summary>The shift, in samples, by which <paramref name="heard"/> trails <paramref name="reference"/> over one window.</summary>
    private static int BestLag(double[] reference, double[] heard, int start)
    {
        var best = 0;
        var bestScore = double.NegativeInfinity;
        for (var lag = -MaxLag; lag <= MaxLag; lag++)
        {
            var score = 0.0;
            for (var i = Math.Max(start, MaxLag); i < Math.Min(start + Window, reference.Length - MaxLag); i++)
            {
                var j = i + lag;
                if (j >= 0 && j < heard.Length)
                {
                    score += reference[i] * heard[j];
                }
            }

            if (score > bestScore)
            {
                bestScore = score;
                best = lag;
            }
        }

        return best;
    }

    private static double[] Mono(double[] interleaved)
    {
        var mono = new double[interleaved.Length / 2];
        for (var i = 0; i < mono.Length; i++)
        {
            mono[i] = 0.5 * (interleaved[2 * i] + interleaved[(2 * i) + 1]);
        }

        return mono;
    }
}
