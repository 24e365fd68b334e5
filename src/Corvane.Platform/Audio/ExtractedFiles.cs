using System.Collections.Concurrent;
using Corvane.Engine.Audio;

namespace Corvane.Platform.Audio;

/// <summary>Sound files decoded ahead of use, by file path, with which kind of request last asked for each.</summary>
internal sealed class ExtractedFiles
{
    private readonly ConcurrentDictionary<string, AudioClip> _clips = new();
    private readonly ConcurrentDictionary<string, ExtractionKind> _kinds = new();
    private readonly ConcurrentQueue<AudioClip> _forgotten = new();

    public AudioClip? Get(string file) => _clips.TryGetValue(file, out var clip) ? clip : null;

    public void Put(string file, ExtractionKind kind, AudioClip clip)
    {
        _clips[file] = clip;
        _kinds[file] = kind;
    }

    public bool Contains(string file) => _clips.ContainsKey(file);

    /// <summary>Hands the clips forgotten since the last call to <paramref name="mixer"/> to be freed.</summary>
    public void ReleaseForgotten(AudioMixer mixer)
    {
        while (_forgotten.TryDequeue(out var clip))
        {
            mixer.Release(clip);
        }
    }

    /// <summary>Forgets the files of <paramref name="kind"/> that <paramref name="keep"/> does not name.</summary>
    public void RemoveExcept(ExtractionKind kind, IReadOnlySet<string> keep)
    {
        foreach (var (file, fileKind) in _kinds)
        {
            if (fileKind == kind && !keep.Contains(file))
            {
                _kinds.TryRemove(file, out _);
                if (_clips.TryRemove(file, out var clip))
                {
                    _forgotten.Enqueue(clip);
                }
            }
        }
    }
}
