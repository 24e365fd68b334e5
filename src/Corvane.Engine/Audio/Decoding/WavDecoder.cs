/*
 * Walks a WAV file's chunks in order and turns the first data chunk into an AudioClip. Decode
 * keeps the fields of the latest format chunk and skips unknown chunks, so the format has to
 * precede the data. ToFloat then scales the samples into a SampleBuffer, which Decode disposes
 * once the clip is made. No state survives between calls.
 */
using System.Buffers.Binary;

namespace Corvane.Engine.Audio.Decoding;

/// <summary>Reads plain PCM WAV files: 8, 16, 24 and 32-bit integers and 32-bit floats.</summary>
internal static class WavDecoder
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    public static bool IsWav(ReadOnlySpan<byte> data) =>
        data.Length >= 12 && data[..4].SequenceEqual("RIFF"u8) && data[8..12].SequenceEqual("WAVE"u8);

    public static AudioClip Decode(string name, ReadOnlySpan<byte> data)
    {
        int format = 0, channels = 0, rate = 0, bits = 0;
        // Chunks start after the 12 bytes that IsWav tests; Decode does not test them again.
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            // A stated size past the end of the file is cut to the bytes left, which also keeps
            // the cast within int.
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(data[(offset + 4)..]), (uint)(data.Length - offset - 8));
            var body = data.Slice(offset + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                // The extensible format keeps its real format code in the first two bytes of the
                // sub-format field, at offset 24.
                if (format == FormatExtensible && size >= 26)
                {
                    format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
                }
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (channels == 0)
                {
                    throw new InvalidDataException(name + ": the WAV data comes before its format.");
                }

                using var samples = ToFloat(body, format, bits);
                return channels <= 2 && rate == AudioFormat.SampleRate
                    ? samples.ToClip(name, channels)
                    : AudioClip.FromInterleaved(name, samples.Span, channels, rate);
            }

            // Chunks are padded to even length: a size of 5 advances 8 + 5 + 1 = 14 bytes.
            offset += 8 + size + (size & 1);
        }

        throw new InvalidDataException(name + ": a WAV file without data.");
    }

    private static SampleBuffer ToFloat(ReadOnlySpan<byte> body, int format, int bits)
    {
        var bytes = bits / 8;
        if ((format != FormatPcm && format != FormatFloat) || bytes is < 1 or > 4 || (format == FormatFloat && bits != 32))
        {
            throw new NotSupportedException("WAV format " + format + " with " + bits + " bits is not supported.");
        }

        // The division drops a trailing partial sample. The caller owns the buffer and must
        // dispose it.
        var buffer = new SampleBuffer(body.Length / bytes);
        var samples = buffer.Extend(body.Length / bytes);
        for (var i = 0; i < samples.Length; i++)
        {
            var s = body.Slice(i * bytes, bytes);
            // Integers scale to -1 up to just under 1. 8-bit is unsigned around 128, so 0 gives -1
            // and 128 gives 0. 24-bit fills the top three bytes so its sign lands in bit 31: FF FF
            // FF becomes -256 / 2147483648.
            samples[i] = format == FormatFloat
                ? BinaryPrimitives.ReadSingleLittleEndian(s)
                : bytes switch
                {
                    1 => (s[0] - 128) / 128f,
                    2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    3 => ((s[2] << 24) | (s[1] << 16) | (s[0] << 8)) / 2147483648f,
                    _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                };
        }

        return buffer;
    }
}
