using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Corvane.Engine.Audio;

/// <summary>
/// A decoded clip kept on disk as raw samples, so it loads again without decoding: a short header (tag, frame count,
/// channel count) and the float samples, one channel when both sides are the same; such a file reads back as a mono clip.
/// </summary>
public static class ClipFile
{
    private const uint Tag = 0x31435643; // "CVC1"
    private const int HeaderBytes = 12;

    /// <exception cref="NotSupportedException">The clip is packed: such a clip is loaded from its own source.</exception>
    public static void Write(AudioClip clip, Stream stream)
    {
        if (clip.IsPacked)
        {
            throw new NotSupportedException(clip.Name + " is packed and is not kept.");
        }

        var data = clip.Samples;
        var mono = clip.Channels == 1 || IsMono(data);
        Span<byte> header = stackalloc byte[HeaderBytes];
        BinaryPrimitives.WriteUInt32LittleEndian(header, Tag);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], clip.Frames);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], mono ? 1 : 2);
        stream.Write(header);
        if ((mono ? 1 : 2) == clip.Channels)
        {
            stream.Write(MemoryMarshal.AsBytes(data));
            return;
        }

        var left = new float[Math.Min(clip.Frames, 16384)];
        for (var start = 0; start < clip.Frames; start += left.Length)
        {
            var count = Math.Min(left.Length, clip.Frames - start);
            for (var i = 0; i < count; i++)
            {
                left[i] = data[(start + i) * 2];
            }

            stream.Write(MemoryMarshal.AsBytes(left.AsSpan(0, count)));
        }
    }

    /// <summary>The clip stored in <paramref name="stream"/>; an <see cref="InvalidDataException"/> when it is not a whole one.</summary>
    /// <param name="packed">Whether the clip is held packed in 16 bits (<see cref="AudioClip.IsPacked"/>), packed as it is read.</param>
    public static AudioClip Read(string name, Stream stream, bool packed = false)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        stream.ReadExactly(header);
        var frames = BinaryPrimitives.ReadInt32LittleEndian(header[4..]);
        var channels = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Tag || frames < 0 || channels is not (1 or 2)
            || stream.Length - HeaderBytes != (long)frames * channels * sizeof(float))
        {
            throw new InvalidDataException(name + " is not a whole kept clip.");
        }

        if (packed)
        {
            using var packing = new PackedSampleBuffer(channels, frames);
            for (var left = frames * channels; left > 0; left -= packing.MaxExtend)
            {
                stream.ReadExactly(MemoryMarshal.AsBytes(packing.Extend(Math.Min(left, packing.MaxExtend))));
            }

            return packing.ToClip(name, channels);
        }

        using var samples = new SampleBuffer(frames * channels);
        stream.ReadExactly(MemoryMarshal.AsBytes(samples.Extend(frames * channels)));
        return samples.ToClip(name, channels);
    }

    private static bool IsMono(ReadOnlySpan<float> data)
    {
        for (var i = 0; i < data.Length; i += 2)
        {
            if (data[i] != data[i + 1])
            {
                return false;
            }
        }

        return true;
    }
}
