namespace Corvane.Assets.Encoding;

/// <summary>
/// MP3 through LAME at a constant bit rate. LAME's Info tag records its encoder delay and padding;
/// decoders that ignore it start about 1105 samples late, which only matters for music kept in time.
/// </summary>
public static class Mp3Encoder
{
    public static void Encode(string path, double[] interleaved, int channels, int sampleRate, int kilobitsPerSecond)
    {
        var wav = Path.Combine(Path.GetTempPath(), $"corvane-{Environment.ProcessId}-{Path.GetFileName(path)}.wav");
        try
        {
            // As 16-bit PCM: LAME reads float files through a library that scales them to their own peak.
            WavFile.WritePcm16(wav, interleaved, channels, sampleRate);
            ExternalTool.Run(
                "lame",
                "lame",
                "--quiet", "--cbr", "-q", "2", "--noreplaygain",
                "-b", kilobitsPerSecond.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "-m", channels == 1 ? "m" : "j",
                wav, path);
        }
        finally
        {
            File.Delete(wav);
        }
    }
}
