using NLayer;

namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// Decodes an MP3 and, when the file carries the encoder's gapless tag, trims the encoder delay, the decoder
/// delay and the end padding, so that an accompaniment starts on time with its sheet. The decoder library
/// would honour the tag itself but forgets its own delay, so the tag is hidden from it and the whole
/// trimming done here.
/// </summary>
internal static class Mp3Decoder
{
    public static bool IsMp3(ReadOnlySpan<byte> data) =>
        (data.Length >= 3 && data[..3].SequenceEqual("ID3"u8))
        || (data.Length >= 2 && data[0] == 0xFF && (data[1] & 0xE0) == 0xE0);

    public static AudioClip Decode(string name, byte[] data)
    {
        var info = Mp3GaplessInfo.Read(data);
        if (info is not null)
        {
            data = (byte[])data.Clone();
            data[info.TagOffset] = (byte)'_';
        }

        using var file = new MpegFile(new MemoryStream(data, writable: false));
        var channels = file.Channels;
        var rate = file.SampleRate;
        // The tag counts the frames: room for all of them at once spares a song's worth of regrowth garbage.
        var decoded = new List<float>(info is null ? 0 : (int)Math.Min(int.MaxValue / 2, (info.FrameCount + 2L) * info.SamplesPerFrame * channels));
        var buffer = new float[4608 * 2];
        int read;
        while ((read = file.ReadSamples(buffer)) > 0)
        {
            decoded.AddRange(buffer.AsSpan(0, read));
        }

        var pcm = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(decoded);
        if (info is not null)
        {
            var total = pcm.Length / channels;
            var start = Math.Min(total, info.LeadingSamples);
            var end = (int)Math.Clamp(start + info.ValidSamples, start, total);
            pcm = pcm[(start * channels)..(end * channels)];
        }

        return AudioClip.FromInterleaved(name, pcm, channels, rate);
    }
}
