/*
 * Holds the audio decoder to what its input is known to contain. Compressed fixtures are measured
 * by length, onset and pitch, while WAV files built in memory are compared sample by sample or,
 * when resampled, by pitch and peak. Input that is unknown, unsupported or damaged has to throw.
 * The Ogg reader is also tested alone, on pages built from known packets.
 */
using System.Text;
using Corvane.Engine.Audio;
using Corvane.Engine.Audio.Decoding;
using Corvane.Testing;

namespace Corvane.Engine.Tests.Audio;

public class AudioDecoderTests
{
    // Both fixtures are 0.1 s of silence, then a tone: 0.4 s of 440 Hz (48 kHz mono Opus) and 1 s of 330 Hz
    // (44.1 kHz stereo MP3 with its gapless tag).
    [Theory]
    [InlineData("tone-440hz-48k-mono.opus", 24000, 440.0, 1)]
    [InlineData("tone-330hz-44k-stereo.mp3", 52800, 330.0, 2)]
    public void DecodedFilesKeepTheirLengthOnsetPitchAndChannels(string fixture, int frames, double frequency, int channels)
    {
        // Clips come out at 48 kHz whatever the file's rate: the MP3's 1.1 s at 44.1 kHz become
        // 52,800 frames.
        var clip = AudioDecoder.Decode(fixture, File.ReadAllBytes(Signal.Fixture(fixture)));

        Assert.Equal(channels, clip.Channels);
        Assert.InRange(clip.Frames, frames - 1, frames + 1);
        var left = Signal.Channel(clip, 0);
        Assert.InRange(Signal.Onset(left, 0.1f), 4800 - 48, 4800 + 48);
        // Frames 9,600 to 19,200 are 0.2 to 0.4 s, inside the tone in both fixtures and clear of
        // its onset.
        Assert.InRange(Signal.Pitch(left.AsSpan(9600, 9600)), frequency - 0.5, frequency + 0.5);
        var right = Signal.Channel(clip, 1);
        Assert.All(Enumerable.Range(0, clip.Frames), i => Assert.Equal(left[i], right[i], 0.01f));
    }

    [Fact]
    public async Task FilesDecodeOnAWorkerThread()
    {
        var caller = Environment.CurrentManagedThreadId;

        var clip = await AudioDecoder.DecodeFileAsync(Signal.Fixture("tone-440hz-48k-mono.opus"));

        Assert.Equal("tone-440hz-48k-mono", clip.Name);
        Assert.Equal(24000, clip.Frames);
        Assert.NotEqual(caller, Environment.CurrentManagedThreadId);
    }

    /// <summary>
    /// Format 1 is integer PCM and 3 is IEEE float, as in a WAV header's format tag.
    /// </summary>
    [Theory]
    [InlineData(1, 16)]
    [InlineData(1, 8)]
    [InlineData(3, 32)]
    [InlineData(1, 24)]
    public void WavSamplesComeBackAsTheyWereWritten(int format, int bits)
    {
        float[] samples = [0f, 0.5f, -0.5f, 0.25f, -1f, 0.75f];

        var clip = AudioDecoder.Decode("wav", WavBytes.Encode(format, bits, 2, AudioFormat.SampleRate, samples));

        Assert.Equal(3, clip.Frames);
        // Two quantisation steps: 8-bit samples are 1/128 apart and 16-bit ones 1/32768; the finer
        // formats share the 16-bit bound.
        var tolerance = bits == 8 ? 1 / 64f : 1 / 16384f;
        for (var i = 0; i < samples.Length; i++)
        {
            Assert.Equal(samples[i], clip.Samples[i], tolerance);
        }
    }

    /// <summary>44.1 and 32 kHz repeat a few sub-sample phases; 47,999 Hz shares no factor with the mixer's rate.</summary>
    [Theory]
    [InlineData(44100)]
    [InlineData(32000)]
    [InlineData(47999)]
    public void MonoAtAnotherRateStaysMonoAndIsResampledKeepingPitchAndLevel(int rate)
    {
        var source = Signal.Sine(1000, 1.0, 0.5f, rate: rate, channels: 1);

        var clip = AudioDecoder.Decode("wav", WavBytes.Encode(3, 32, 1, rate, source));

        Assert.Equal(1, clip.Channels);
        Assert.Equal(48000, clip.Frames);
        // The window starts 0.1 s in and stops before the end, so the edges of the resampled sound
        // don't sway pitch or peak.
        var left = Signal.Channel(clip, 0, 4800, 38400);
        Assert.InRange(Signal.Pitch(left), 999.9, 1000.1);
        Assert.InRange(Signal.Peak(left), 0.49f, 0.51f);
        Assert.Equal(left, Signal.Channel(clip, 1, 4800, 38400));
    }

    [Fact]
    public void UnknownOrUnsupportedFormatsAreRefused()
    {
        Assert.Throws<NotSupportedException>(() => AudioDecoder.Decode("text", Encoding.ASCII.GetBytes("hello, not a sound")));
        // Tag 2 is ADPCM: a WAV file by its container, but in a coding the decoder must turn down.
        Assert.Throws<NotSupportedException>(() => AudioDecoder.Decode("adpcm", WavBytes.Encode(2, 4, 1, 8000, [0f, 0f])));
    }

    [Fact]
    public void ADamagedOggPageFailsItsChecksum()
    {
        var data = File.ReadAllBytes(Signal.Fixture("tone-440hz-48k-mono.opus"));
        // Ogg's checksum covers the whole page, so a single flipped bit is enough to fail it.
        data[^10] ^= 0x40;

        Assert.Throws<InvalidDataException>(() => AudioDecoder.Decode("damaged", data));
    }

    // Loads decode on worker threads that keep their decoder from one file to the next.
    [Fact]
    public void AFileDecodesAlikeEachTimeOnOneThread()
    {
        var data = File.ReadAllBytes(Signal.Fixture("tone-440hz-48k-mono.opus"));

        var first = AudioDecoder.Decode("first", data).Samples.ToArray();
        var again = AudioDecoder.Decode("again", data).Samples.ToArray();

        // Compared without tolerance, since anything the first decode left behind in a kept
        // decoder would shift the second's samples.
        Assert.Equal(first, again);
    }

    // A packet may end on its own page, run over several or share a page with others; one ends a page exactly.
    [Fact]
    public void OggPacketsComeBackWholeWhereverThePagesSplitThem()
    {
        // Ogg stores a packet's length in steps of up to 255, so 255 bytes need a closing zero,
        // while 600 and 1,200 exceed the 500-byte page body.
        byte[][] packets = [Bytes(3, 1), Bytes(600, 2), Bytes(255, 3), Bytes(40, 4), Bytes(1200, 5), Bytes(7, 6)];
        var file = OggPages.Write(packets, bodyLimit: 500);

        var read = OggReader.ReadPackets(file);

        Assert.Equal(packets, read.Select(p => p.Data.ToArray()));
        // Ogg gives a granule position per page, not per packet: one packet for each page carries
        // it and the others read negative.
        Assert.Equal(read.Select(p => p.Page).Distinct().Count(), read.Count(p => p.GranulePosition >= 0));
    }

    private static byte[] Bytes(int count, int seed) => [.. Enumerable.Range(0, count).Select(i => (byte)(i * 31 + seed))];
}
