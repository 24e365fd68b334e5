namespace Corvane.Engine.Audio.Decoding;

/// <summary>
/// Turns an encoded file into a clip at the mixer's format, telling Ogg Opus, MP3 and WAV apart by their
/// first bytes. A format it cannot read is a <see cref="NotSupportedException"/>; a damaged file an
/// <see cref="InvalidDataException"/>.
/// </summary>
public static class AudioDecoder
{
    /// <param name="packed">
    /// Whether the clip is held packed in 16 bits (<see cref="AudioClip.IsPacked"/>): for long sounds such as songs,
    /// whose compressed source is noisier than a 16-bit step.
    /// </param>
    public static AudioClip Decode(string name, byte[] data, bool packed = false)
    {
        if (OggReader.IsOgg(data))
        {
            return Packed(OggOpusDecoder.Decode(name, data), packed);
        }

        if (WavDecoder.IsWav(data))
        {
            return Packed(WavDecoder.Decode(name, data), packed);
        }

        if (Mp3Decoder.IsMp3(data))
        {
            return Mp3Decoder.Decode(name, data, packed);
        }

        throw new NotSupportedException(name + " is not an Ogg Opus, MP3 or WAV file.");
    }

    /// <summary>Reads and decodes a file on a worker thread.</summary>
    public static Task<AudioClip> DecodeFileAsync(string path, CancellationToken cancellationToken = default) =>
        Task.Run(
            async () =>
            {
                var data = await File.ReadAllBytesAsync(path, cancellationToken).ConfigureAwait(false);
                return Decode(Path.GetFileNameWithoutExtension(path), data);
            },
            cancellationToken);

    private static AudioClip Packed(AudioClip clip, bool packed) => packed ? AudioClip.Pack(clip) : clip;
}
