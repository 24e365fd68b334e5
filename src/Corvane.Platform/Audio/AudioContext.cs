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

    /// <summary>
    /// Where the decoded files of <paramref name="kind"/> are kept between launches: under the data folder of the app
    /// asking now, so that work still running when it quits never writes into another's; null without one.
    /// </summary>
    internal static string? KeptFolder(ExtractionKind kind)
    {
        var data = EngineApp.Current.PersistentDataPath;
        return string.IsNullOrEmpty(data) || !Directory.Exists(data) ? null : Path.Combine(data, "ExtractedSounds", kind.ToString());
    }

    /// <summary>
    /// The decoded sound of a file for an extraction, read back from <paramref name="keptFolder"/> when an earlier
    /// launch kept it there (an instrument is dozens of files that would take most of a launch to decode), else
    /// decoded and kept. A <paramref name="packed"/> clip is held in 16 bits (the kept file stays in floats).
    /// </summary>
    internal static AudioClip Extract(string file, string? keptFolder, bool packed = false)
    {
        var kept = keptFolder is null ? null : KeptPath(file, keptFolder);
        if (kept is not null && File.Exists(kept))
        {
            try
            {
                using var stream = File.OpenRead(kept);
                return ClipFile.Read(Path.GetFileNameWithoutExtension(file), stream, packed);
            }
            catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                Log.Warning($"audio: decoding {file} again: {e.Message}");
            }
        }

        var clip = Decode(file);
        if (kept is not null)
        {
            Keep(clip, kept);
        }

        return packed ? AudioClip.Pack(clip) : clip;
    }

    /// <summary>Deletes the kept files of <paramref name="kind"/> but those of <paramref name="files"/>.</summary>
    internal static void ForgetKeptExcept(ExtractionKind kind, IEnumerable<string> files)
    {
        var folder = KeptFolder(kind);
        if (folder is null || !Directory.Exists(folder))
        {
            return;
        }

        var keep = files.Select(f => KeptPath(f, folder)).ToHashSet();
        foreach (var kept in Directory.EnumerateFiles(folder, "*" + KeptExtension))
        {
            if (!keep.Contains(kept))
            {
                TryDelete(kept);
            }
        }
    }

    private const string KeptExtension = ".clip";

    // Named after the file and its size and date, so a changed file is never read back from an older copy.
    private static string? KeptPath(string file, string folder)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        var info = new FileInfo(file);
        var identity = System.Text.Encoding.UTF8.GetBytes($"{Path.GetFullPath(file)}|{info.Length}|{info.LastWriteTimeUtc.Ticks}");
        return Path.Combine(folder, Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(identity))[..32] + KeptExtension);
    }

    // Through a temporary file, so that a crash never leaves half a clip to be read back. A data folder deleted
    // meanwhile (the app is gone) is not made again.
    private static void Keep(AudioClip clip, string kept)
    {
        var folder = Path.GetDirectoryName(kept)!;
        if (!Directory.Exists(Path.GetDirectoryName(Path.GetDirectoryName(folder))))
        {
            return;
        }

        try
        {
            // Two loads of one clip may keep it at once: each writes its own temporary file.
            AtomicFile.Write(kept, stream => ClipFile.Write(clip, stream), temporarySuffix: "." + Environment.CurrentManagedThreadId + ".tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"audio: could not keep the decoded {Path.GetFileName(kept)}: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"audio: could not delete {path}: {e.Message}");
        }
    }

    /// <summary>The decoded sound of a file: extracted before, or decoded now.</summary>
    internal AudioClip LoadClip(string file) => Extracted.Get(file) ?? Decode(file);

    internal static AudioClip Decode(string file)
    {
        if (!File.Exists(file))
        {
            throw new FileNotFoundException("No sound file " + file, file);
        }

        return Engine.Audio.Decoding.AudioDecoder.Decode(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
    }
}
