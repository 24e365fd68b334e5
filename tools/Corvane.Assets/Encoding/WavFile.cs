using System.Buffers.Binary;

namespace Corvane.Assets.Encoding;

/// <summary>Writes and reads the plain WAV files handed to and taken back from the encoders.</summary>
public static class WavFile
{
    private const short FormatPcm = 1;
    private const short FormatFloat = 3;

    /// <summary>Writes interleaved samples as 32-bit float PCM.</summary>
    public static void WriteFloat(string path, ReadOnlySpan<double> interleaved, int channels, int sampleRate)
    {
        var bytes = WithHeader(interleaved.Length, channels, sampleRate, FormatFloat, 4);
        var span = bytes.AsSpan();
        for (var i = 0; i < interleaved.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(span[(44 + (i * 4))..], (float)interleaved[i]);
        }

        File.WriteAllBytes(path, bytes);
    }

    /// <summary>
    /// Writes interleaved samples as 16-bit PCM, rounded and clipped to the 16-bit range. An encoder that reads float
    /// files through a library which scales them to their own peak keeps these at the level they were made.
    /// </summary>
    public static void WritePcm16(string path, ReadOnlySpan<double> interleaved, int channels, int sampleRate)
    {
        var bytes = WithHeader(interleaved.Length, channels, sampleRate, FormatPcm, 2);
        var span = bytes.AsSpan();
        for (var i = 0; i < interleaved.Length; i++)
        {
            var value = Math.Clamp(Math.Round(interleaved[i] * 32767), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + (i * 2))..], (short)value);
        }

        File.WriteAllBytes(path, bytes);
    }

    // A file of the given sample count with its 44-byte header written; the samples go after it.
    private static byte[] WithHeader(int samples, int channels, int sampleRate, short format, int bytesPerSample)
    {
        var dataBytes = samples * bytesPerSample;
        var bytes = new byte[44 + dataBytes];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], format);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * bytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], (short)(bytesPerSample * 8));
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        return bytes;
    }

    /// <summary>Reads the first channel of a 16-bit PCM WAV file.</summary>
    public static double[] ReadFirstChannel16(string path, out int sampleRate)
    {
        var bytes = File.ReadAllBytes(path).AsSpan();
        var position = 12;
        int channels = 1;
        sampleRate = 0;
        while (position + 8 <= bytes.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(bytes.Slice(position, 4));
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(position + 4)..]);
            var body = bytes.Slice(position + 8, Math.Min(size, bytes.Length - position - 8));
            if (id == "fmt ")
            {
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
            }
            else if (id == "data")
            {
                var frames = body.Length / (2 * channels);
                var samples = new double[frames];
                for (var i = 0; i < frames; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2 * channels)..]) / 32768.0;
                }

                return samples;
            }

            position += 8 + size + (size & 1);
        }

        throw new InvalidDataException($"{path} has no audio data.");
    }
}
