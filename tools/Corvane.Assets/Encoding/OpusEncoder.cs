using Corvane.Assets.Dsp;

namespace Corvane.Assets.Encoding;

/// <summary>
/// Ogg Opus through opusenc. The stream serial is derived from the file's name so the bytes are the same on
/// every run. Files begin with opusenc's pre-skip (312 samples at 48 kHz, given in the OpusHead page): a
/// player drops that many decoded samples, and trims the end to the last page's granule position.
/// </summary>
public static class OpusEncoder
{
    private const string Package = "opus-tools";

    public static void Encode(string path, double[] samples, int channels, int sampleRate, int kilobitsPerSecond)
    {
        var wav = TemporaryPath(path, ".wav");
        try
        {
            WavFile.WriteFloat(wav, samples, channels, sampleRate);
            var serial = (int)(SeededRandom.SeedFrom(Path.GetFileName(path)) & 0x7FFFFFFF);
            ExternalTool.Run(
                "opusenc",
                Package,
                "--quiet", "--music", "--vbr", "--comp", "10", "--padding", "0",
                "--bitrate", kilobitsPerSecond.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "--serial", serial.ToString(System.Globalization.CultureInfo.InvariantCulture),
                wav, path);
        }
        finally
        {
            File.Delete(wav);
        }
    }

    /// <summary>Decodes a file back to 48 kHz samples of its first channel, pre-skip and end trim applied.</summary>
    public static double[] Decode(string path)
    {
        var wav = TemporaryPath(path, ".decoded.wav");
        try
        {
            ExternalTool.Run("opusdec", Package, "--quiet", "--rate", "48000", path, wav);
            return WavFile.ReadFirstChannel16(wav, out _);
        }
        finally
        {
            File.Delete(wav);
        }
    }

    private static string TemporaryPath(string path, string suffix) =>
        Path.Combine(Path.GetTempPath(), $"corvane-{Environment.ProcessId}-{SeededRandom.SeedFrom(path):x16}{suffix}");
}
