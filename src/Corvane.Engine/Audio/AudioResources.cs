using Corvane.Engine.Assets;
using Corvane.Engine.Audio.Decoding;

namespace Corvane.Engine.Audio;

/// <summary>Packaged sounds by resource path without file type, and sound files on disk, decoded to clips.</summary>
public static class AudioResources
{
    private static readonly string[] SoundTypes = [".opus", ".ogg", ".mp3", ".wav"];

    /// <summary>The packaged sound at <paramref name="path"/>, or null when there is none.</summary>
    public static AudioClip? Load(string path)
    {
        var file = Resources.FindFile(path, SoundTypes);
        return file is null ? null : AudioDecoder.Decode(Path.GetFileName(path), File.ReadAllBytes(file));
    }

    /// <summary>Reads and decodes a packaged sound on a worker thread; null when there is none.</summary>
    public static Task<AudioClip?> LoadAsync(string path)
    {
        var file = Resources.FindFile(path, SoundTypes);
        return file is null ? Task.FromResult<AudioClip?>(null) : LoadFileAsync(file);
    }

    /// <summary>Reads and decodes a sound file on a worker thread; null when it is missing.</summary>
    public static async Task<AudioClip?> LoadFileAsync(string file) =>
        File.Exists(file) ? await AudioDecoder.DecodeFileAsync(file).ConfigureAwait(false) : null;
}
