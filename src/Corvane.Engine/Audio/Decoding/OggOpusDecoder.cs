using System.Buffers.Binary;
using Concentus;

namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// Decodes an Ogg Opus file: reads the identification header, decodes every packet at 48 kHz, then keeps
/// exactly the samples the granule positions promise (pre-skip off the front, the last page's end off the back)
/// with the header's output gain applied.
/// </summary>
internal static class OggOpusDecoder
{
    private const int MaxFrameSamples = 5760;

    // Loads decode many short files at once on worker threads. Each thread keeps its decoders and its frame
    // between files, so a collection during a load finds only the file itself to move, not a decoder's state.
    [ThreadStatic]
    private static IOpusDecoder?[]? t_decoders;

    [ThreadStatic]
    private static float[]? t_frame;

    static OggOpusDecoder()
    {
        // The managed decoder gives the same samples on every machine.
        OpusCodecFactory.AttemptToUseNativeLibrary = false;
    }

    public static AudioClip Decode(string name, ReadOnlyMemory<byte> data)
    {
        var packets = OggReader.ReadPackets(data);
        if (packets.Count < 2 || !packets[0].Data.Span.StartsWith("OpusHead"u8))
        {
            throw new NotSupportedException(name + " is an Ogg file without Opus audio.");
        }

        var head = OpusHead.Parse(packets[0].Data.Span);
        using var decoder = new PacketDecoder(head);
        var channels = head.Channels;

        // Every packet's length is in its first bytes, so what to keep is known before decoding and the samples go
        // straight into the clip's own array.
        var firstAudioPage = packets.Count > 2 ? packets[2].Page : -1;
        long total = 0;
        long firstPageSamples = 0;
        long firstPageGranule = -1;
        long lastGranule = -1;
        for (var i = 2; i < packets.Count; i++)
        {
            var samples = PacketSamples(packets[i].Data.Span);
            total += samples;
            if (packets[i].Page == firstAudioPage)
            {
                firstPageSamples += samples;
                firstPageGranule = Math.Max(firstPageGranule, packets[i].GranulePosition);
            }

            lastGranule = Math.Max(lastGranule, packets[i].GranulePosition);
        }

        // Decoded sample k sits at granule (start + k); keep those from pre-skip up to the last granule. When the
        // first page is also the last, its granule trims the end instead, and the stream starts at 0.
        var lastAudioPage = packets[^1].Page;
        var start = firstPageGranule >= 0 && firstAudioPage != lastAudioPage
            ? Math.Max(0, firstPageGranule - firstPageSamples)
            : 0;
        var keepFrom = Math.Clamp(head.PreSkip - start, 0, total);
        var keepTo = lastGranule >= 0 ? Math.Clamp(lastGranule - start, keepFrom, total) : total;
        var count = checked((int)((keepTo - keepFrom) * channels));
        using var buffer = new SampleBuffer(count);
        var pcm = buffer.Extend(count);
        var frame = t_frame is { } kept && kept.Length >= MaxFrameSamples * channels
            ? kept
            : t_frame = new float[MaxFrameSamples * Math.Max(channels, 2)];
        long at = 0;
        for (var i = 2; i < packets.Count && at < keepTo; i++)
        {
            var samples = decoder.Decode(packets[i].Data, frame);
            if (samples != PacketSamples(packets[i].Data.Span))
            {
                throw new InvalidDataException(name + " has an Opus packet that does not decode to its stated length.");
            }

            var from = Math.Max(at, keepFrom);
            var to = Math.Min(at + samples, keepTo);
            if (to > from)
            {
                frame.AsSpan((int)(from - at) * channels, (int)(to - from) * channels).CopyTo(pcm[((int)(from - keepFrom) * channels)..]);
            }

            at += samples;
        }

        if (head.Gain != 1f)
        {
            foreach (ref var sample in pcm)
            {
                sample *= head.Gain;
            }
        }

        return channels <= 2 ? buffer.ToClip(name, channels) : AudioClip.FromInterleaved(name, pcm, channels, AudioFormat.SampleRate);
    }

    // Samples at 48 kHz that a packet holds, from its table-of-contents byte: the frame length its configuration
    // gives, times its frame count.
    private static int PacketSamples(ReadOnlySpan<byte> packet)
    {
        if (packet.IsEmpty)
        {
            throw new InvalidDataException("An empty Opus packet.");
        }

        var config = packet[0] >> 3;
        var frameSamples = config switch
        {
            < 12 => (ReadOnlySpan<int>)[480, 960, 1920, 2880],
            < 16 => [480, 960, 480, 960],
            _ => [120, 240, 480, 960],
        };
        var frames = (packet[0] & 3) switch
        {
            0 => 1,
            1 or 2 => 2,
            _ => packet.Length >= 2 ? packet[1] & 0x3F : throw new InvalidDataException("An Opus packet without its frame count."),
        };
        return frameSamples[config & 3] * frames;
    }

    /// <summary>One stream's Opus decoder, single- or multi-stream as its header says.</summary>
    private sealed class PacketDecoder : IDisposable
    {
        private readonly IOpusDecoder? _single;
        private readonly IOpusMultiStreamDecoder? _multi;

        public PacketDecoder(OpusHead head)
        {
            if (head.MappingFamily == 0)
            {
                // A reset decoder decodes as a new one does.
                var kept = t_decoders ??= new IOpusDecoder?[2];
                _single = kept[head.Channels - 1] ??= OpusCodecFactory.CreateDecoder(AudioFormat.SampleRate, head.Channels);
                _single.ResetState();
            }
            else
            {
                _multi = OpusCodecFactory.CreateMultiStreamDecoder(
                    AudioFormat.SampleRate, head.Channels, head.Streams, head.CoupledStreams, head.Mapping);
            }
        }

        public int Decode(ReadOnlyMemory<byte> packet, float[] output) => _single is not null
            ? _single.Decode(packet.Span, output, MaxFrameSamples)
            : _multi!.DecodeMultistream(packet.Span, output, MaxFrameSamples, false);

        // The single-stream decoder stays with the thread for its next file.
        public void Dispose() => _multi?.Dispose();
    }

    private sealed record OpusHead(int Channels, int PreSkip, float Gain, int MappingFamily, int Streams,
        int CoupledStreams, byte[] Mapping)
    {
        public static OpusHead Parse(ReadOnlySpan<byte> packet)
        {
            if (packet.Length < 19 || packet[8] >> 4 != 0)
            {
                throw new NotSupportedException("An Opus header of an unknown version.");
            }

            var channels = packet[9];
            var preSkip = BinaryPrimitives.ReadUInt16LittleEndian(packet[10..12]);
            var gainQ8 = BinaryPrimitives.ReadInt16LittleEndian(packet[16..18]);
            var gain = (float)Math.Pow(10, gainQ8 / (20.0 * 256));
            var family = packet[18];
            if (family == 0)
            {
                if (channels is < 1 or > 2)
                {
                    throw new InvalidDataException("An Opus header with " + channels + " channels in mapping 0.");
                }

                return new OpusHead(channels, preSkip, gain, 0, 1, channels - 1, []);
            }

            if (family != 1 || packet.Length < 21 + channels)
            {
                throw new NotSupportedException("Opus channel mapping " + family + " is not supported.");
            }

            return new OpusHead(channels, preSkip, gain, 1, packet[19], packet[20], packet[21..(21 + channels)].ToArray());
        }
    }
}
