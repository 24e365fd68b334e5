using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Core;

namespace Corvane.Platform.Audio;

/// <summary>
/// What the audio SDK is given in place of the device's activity: the mixer to play into, the packaged
/// resources that "asset:///" paths name, and the store of extracted (decoded) sound files.
/// </summary>
public sealed class AudioContext
{
    private static AudioContext? _current;

    public AudioContext(AudioMixer mixer, string assetsRoot)
    {
        Mixer = mixer;
        AssetsRoot = assetsRoot;
    }

    /// <summary>The running app's context: its mixer and its packaged resources.</summary>
    public static AudioContext Current
    {
        get
        {
            var current = _current;
            if (current is null || current.Mixer != AudioSystem.Mixer || current.AssetsRoot != Resources.Root)
            {
                current = _current = new AudioContext(AudioSystem.Mixer, Resources.Root);
            }

            return current;
        }
    }

    public AudioMixer Mixer { get; }

    public string AssetsRoot { get; }

    internal ExtractedFiles Extracted { get; } = new();

    /// <summary>The file behind an "asset:///" or "file:///" address, or a bare packaged path.</summary>
    internal string Resolve(string uri)
    {
        const string asset = "asset:///";
        const string file = "file:///";
        if (uri.StartsWith(file, StringComparison.Ordinal))
        {
            var path = uri[file.Length..];
            return path.StartsWith('/') ? path : "/" + path;
        }

        return ResolveAsset(uri.StartsWith(asset, StringComparison.Ordinal) ? uri[asset.Length..] : uri);
    }

    internal string ResolveAsset(string path)
    {
        if (Path.IsPathRooted(path) || path.Split('/', '\\').Contains(".."))
        {
            throw new FileNotFoundException("Not a packaged sound: " + path);
        }

        return Path.Combine(AssetsRoot, path);
    }

    /// <summary>The decoded sound of a file: extracted before, or decoded now.</summary>
    internal AudioClip LoadClip(string file) => Extracted.Get(file) ?? Decode(file);

    /// <summary>
    /// Hands back the garbage a decode leaves (a song's or an instrument's worth of samples, tens of megabytes) at
    /// once, compacted, while the count-in or the loading overlay hides the pause; left to itself the collector lets
    /// several loads' worth pile up first.
    /// </summary>
    internal static void ReclaimDecodingGarbage() => GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    internal static AudioClip Decode(string file)
    {
        if (!File.Exists(file))
        {
            throw new FileNotFoundException("No sound file " + file, file);
        }

        return Engine.Audio.Decoding.AudioDecoder.Decode(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
    }
}
