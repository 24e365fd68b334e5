using System.Buffers.Binary;

namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// The encoder's delay and padding read from the tag frame at the start of an MP3 ("Xing" or "Info", with the
/// encoder's extension after it), which lets the decoded sound be trimmed back to exactly what was encoded.
/// </summary>
internal sealed record Mp3GaplessInfo(int TagOffset, int FrameCount, int EncoderDelay, int Padding, int SamplesPerFrame)
{
    /// <summary>Samples every layer III decoder adds in front of the sound.</summary>
    public const int DecoderDelay = 529;

    /// <summary>Samples before the sound once the tag frame is decoded as the silent frame it is.</summary>
    public int LeadingSamples => SamplesPerFrame + EncoderDelay + DecoderDelay;

    /// <summary>Samples of the sound itself: the audio frames less delay and padding.</summary>
    public long ValidSamples => ((long)FrameCount * SamplesPerFrame) - EncoderDelay - Padding;

    public static Mp3GaplessInfo? Read(ReadOnlySpan<byte> file)
    {
        var offset = SkipId3(file);
        if (offset + 4 > file.Length || file[offset] != 0xFF || (file[offset + 1] & 0xE0) != 0xE0)
        {
            return null;
        }

        var versionBits = (file[offset + 1] >> 3) & 3;
        var mpeg1 = versionBits == 3;
        var mono = (file[offset + 3] >> 6) == 3;
        var sideInfo = mpeg1 ? (mono ? 17 : 32) : (mono ? 9 : 17);
        var tag = offset + 4 + sideInfo;
        if (tag + 8 > file.Length)
        {
            return null;
        }

        var id = file.Slice(tag, 4);
        if (!id.SequenceEqual("Xing"u8) && !id.SequenceEqual("Info"u8))
        {
            return null;
        }

        var flags = BinaryPrimitives.ReadUInt32BigEndian(file[(tag + 4)..]);
        var position = tag + 8;
        var frames = 0;
        if ((flags & 1) != 0)
        {
            frames = (int)BinaryPrimitives.ReadUInt32BigEndian(file[position..]);
            position += 4;
        }

        position += (flags & 2) != 0 ? 4 : 0;
        position += (flags & 4) != 0 ? 100 : 0;
        position += (flags & 8) != 0 ? 4 : 0;

        // The encoder's extension: a 9-byte version string, then 12 more bytes, then delay and padding in 24 bits.
        var extension = position + 21;
        if (frames == 0 || extension + 3 > file.Length)
        {
            return null;
        }

        var delay = (file[extension] << 4) | (file[extension + 1] >> 4);
        var padding = ((file[extension + 1] & 0x0F) << 8) | file[extension + 2];
        return new Mp3GaplessInfo(tag, frames, delay, padding, mpeg1 ? 1152 : 576);
    }

    private static int SkipId3(ReadOnlySpan<byte> file)
    {
        if (file.Length < 10 || !file[..3].SequenceEqual("ID3"u8))
        {
            return 0;
        }

        var size = (file[6] << 21) | (file[7] << 14) | (file[8] << 7) | file[9];
        var footer = (file[5] & 0x10) != 0 ? 10 : 0;
        return 10 + size + footer;
    }
}
