using Corvane.Assets.Encoding;
using Corvane.Assets.Songs.Output;

namespace Corvane.Assets.Tests.Songs;

public sealed class SyncMeterTests : IDisposable
{
    private const int Rate = 48000;

    private readonly string _folder = Directory.CreateTempSubdirectory("corvane-sync-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData(0)]
    [InlineData(1680)]
    [InlineData(-240)]
    public void The_lag_of_the_decoded_file_behind_its_source_is_measured_to_the_sample(int shift)
    {
        var source = Clicks(Rate * 3, 0);
        var heard = Clicks(Rate * 3, shift);

        var reading = SyncMeter.Measure(source, Encode(heard), [0.5, 1.5]);

        Assert.Equal(shift * 1000.0 / Rate, reading.WorstLagMs, 3);
        Assert.Equal(0, reading.LengthDifferenceMs, 3);
    }

    /// <summary>Stereo decaying bursts every half second, from <paramref name="shift"/> samples on.</summary>
    private static double[] Clicks(int frames, int shift)
    {
        var samples = new double[frames * 2];
        for (var start = (Rate / 2) + shift; start < frames; start += Rate / 2)
        {
            for (var i = 0; i < 2000 && start + i < frames; i++)
            {
                var value = Math.Sin(i * 0.3) * Math.Exp(-i / 300.0) * 0.8;
                samples[2 * (start + i)] = value;
                samples[(2 * (start + i)) + 1] = value;
            }
        }

        return samples;
    }

    private byte[] Encode(double[] samples)
    {
        var path = Path.Combine(_folder, "heard.wav");
        WavFile.WriteFloat(path, samples, 2, Rate);
        return File.ReadAllBytes(path);
    }
}
