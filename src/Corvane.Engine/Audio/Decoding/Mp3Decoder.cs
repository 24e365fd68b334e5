using NLayer;

namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// Decodes an MP3 and, when the file carries the encoder's gapless tag, trims the encoder delay, the decoder
/// delay and the end padding, so that an accompaniment starts on time with its sheet. The decoder library
/// would honour the tag itself but forgets its own delay, so the tag is hidden from it and the whole
/// trimming done here. A file at another rate is converted to the mixer's as it is decoded, and a packed clip
/// packed as it is decoded.
/// </summary>
internal static class Mp3Decoder
{
    public static bool IsMp3(ReadOnlySpan<byte> data) =>
        (data.Length >= 3 && data[..3].SequenceEqual("ID3"u8))
        || (data.Length >= 2 && data[0] == 0xFF && (data[1] & 0xE0) == 0xE0);

    public static AudioClip Decode(string name, byte[] data, bool packed = false)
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
        var skip = info?.LeadingSamples ?? 0L;
        var keep = info?.ValidSamples ?? long.MaxValue;

        // Converted as it is decoded, so the song is never held whole at its own rate. Room for the tag's count of
        // frames at once spares regrowing the samples.
        var expected = (int)Math.Min(int.MaxValue / 2, info?.ValidSamples ?? 0);
        // MPEG audio has one or two channels, as a clip does.
        using var resampler = rate == AudioFormat.SampleRate ? null : new PolyphaseResampler(channels, rate, AudioFormat.SampleRate, expected, packed);
        using ISampleWriter? decoded = resampler is not null ? null : packed ? new PackedSampleBuffer(channels, expected) : new SampleBuffer(expected * channels);
        var buffer = new float[4608 * 2];
        int read;
        while (keep > 0 && (read = file.ReadSamples(buffer)) > 0)
        {
            var frames = buffer.AsSpan(0, read / channels * channels);
            var skipped = (int)Math.Min(skip, frames.Length / channels);
            skip -= skipped;
            frames = frames[(skipped * channels)..];
            var kept = (int)Math.Min(keep, frames.Length / channels);
            keep -= kept;
            frames = frames[..(kept * channels)];
            if (resampler is null)
            {
                decoded!.Append(frames);
            }
            else
            {
                resampler.Push(frames);
            }
        }

        return resampler?.FinishClip(name) ?? decoded!.ToClip(name, channels);
    }
}
