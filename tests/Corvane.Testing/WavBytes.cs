/*
 * Builds a whole WAV file in memory: a 44-byte header, then the samples in the order given, low
 * byte first as BinaryWriter writes them. Pcm16 only fixes the format and width for Encode, which
 * does the work. Encode does not check that format, width, channels and rate suit each other.
 */
namespace Corvane.Testing;

/// <summary>WAV files made in memory, in the sample formats the decoder reads (and some it refuses).</summary>
public static class WavBytes
{
    public const int Pcm = 1;
    public const int Float = 3;

    /// <summary>16-bit PCM, the common case.</summary>
    public static byte[] Pcm16(float[] samples, int channels, int rate) => Encode(Pcm, 16, channels, rate, samples);

    /// <summary>Interleaved samples in -1..1 as <paramref name="bits"/>-bit data of the given format tag.</summary>
    public static byte[] Encode(int format, int bits, int channels, int rate, float[] samples)
    {
        ArgumentNullException.ThrowIfNull(samples);
        var bytes = bits / 8;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        var dataSize = samples.Length * bytes;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk and 8 for the
        // data chunk's header, then the samples.
        writer.Write(36 + dataSize);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)format);
        writer.Write((short)channels);
        writer.Write(rate);
        writer.Write(rate * channels * bytes);
        writer.Write((short)(channels * bytes));
        writer.Write((short)bits);
        writer.Write("data"u8);
        writer.Write(dataSize);
        foreach (var sample in samples)
        {
            switch (format, bytes)
            {
                // Matched before any width, so a float sample takes four bytes whatever bits says;
                // dataSize agrees with that when bits is 32.
                case (Float, _):
                    writer.Write(sample);
                    break;
                case (_, 1):
                    // Eight-bit samples are unsigned: silence is 128 and -1 is 0.
                    writer.Write((byte)Math.Clamp(128 + (sample * 128), 0, 255));
                    break;
                case (_, 2):
                    // 1.0 gives 32768, one too many for a short, and is clamped to 32767; -1.0
                    // gives -32768 exactly.
                    writer.Write((short)Math.Clamp(sample * 32768, short.MinValue, short.MaxValue));
                    break;
                case (_, 3):
                    var value = (int)Math.Clamp(sample * 8388608.0, -8388608, 8388607);
                    writer.Write((byte)value);
                    writer.Write((byte)(value >> 8));
                    writer.Write((byte)(value >> 16));
                    break;
                default:
                    writer.Write((byte)0);
                    break;
            }
        }

        writer.Flush();
        return stream.ToArray();
    }
}
