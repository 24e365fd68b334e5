/*
 * Lends out audio sources by track and note. Build fills every track at construction, Take assigns
 * a source to a note, and Find looks one up without assigning. A pair keeps its note number after
 * the sound ends, so a repeated note returns to the same source. SetNumberTracks adds or removes
 * whole tracks, while Reset replaces all sources.
 */
using Corvane.Engine.Audio;
using Corvane.Engine.Scenes;

namespace Brolt.Audio.Internal.Ostrel;

/// <summary>Engine audio sources made up front for the synthesizer: a fixed number per track, reused note after note.</summary>
public sealed class OstrelSamplingSynthAudioSourcePool
{
    private readonly SceneComponent _host;
    private readonly int _maxSimultaneousNotes;
    /// <summary>
    /// Keyed by track, from 0 to _nbTracks - 1; asking for a track outside that range throws.
    /// </summary>
    private readonly Dictionary<int, List<AudioSourceNoteNumberPair>> _pool = [];
    private int _nbTracks;

    public OstrelSamplingSynthAudioSourcePool(SceneComponent host, int nbTracks, int maxSimultaneousNotes)
    {
        _host = host;
        _nbTracks = nbTracks;
        _maxSimultaneousNotes = maxSimultaneousNotes;
        // Comes last because Build reads the three fields set above.
        Build();
    }

    /// <summary>The note's own source if it has one (restarting it), else the first idle one.</summary>
    public AudioSource Take(int track, int note)
    {
        var sources = _pool[track];
        // The note's own source wins even while it is playing, so one note never holds two sources
        // on a track. If six sources are all busy with other notes, a seventh note throws.
        var pair = sources.Find(p => p.NoteNumber == note) ?? sources.Find(p => !p.Source.IsPlaying)
            ?? throw new InvalidOperationException(
                "OstrelSamplingSynthAudioSourcePool: no more audio source available. Please increase `maxSimultaneousNotes` at init.");
        pair.NoteNumber = note;
        return pair.Source;
    }

    /// <summary>The source that last played the note on the track, if any.</summary>
    public AudioSource? Find(int track, int note) => _pool[track].Find(p => p.NoteNumber == note)?.Source;

    public void StopAll()
    {
        foreach (var pair in _pool.Values.SelectMany(sources => sources).Where(pair => pair.Source.IsPlaying))
        {
            pair.Source.Stop();
        }
    }

    public void SetNumberTracks(int nbTracks)
    {
        // Going from 2 tracks to 4 adds tracks 2 and 3; going from 4 to 2 skips this loop, and the
        // next one removes 3 and then 2. Tracks that remain keep their sources and notes.
        for (var track = _nbTracks; track < nbTracks; track++)
        {
            _pool[track] = NewTrack();
        }

        for (var track = _nbTracks - 1; track >= nbTracks; track--)
        {
            Destroy(_pool[track]);
            _pool.Remove(track);
        }

        _nbTracks = nbTracks;
    }

    public void Reset()
    {
        foreach (var sources in _pool.Values)
        {
            Destroy(sources);
        }

        // Has to come before Build, which returns early when the pool still holds tracks.
        _pool.Clear();
        Build();
    }

    private void Build()
    {
        if (_pool.Count > 0)
        {
            return;
        }

        for (var track = 0; track < _nbTracks; track++)
        {
            _pool[track] = NewTrack();
        }
    }

    /// <summary>
    /// The list is filled right here, so all the track's sources exist before its first note.
    /// </summary>
    private List<AudioSourceNoteNumberPair> NewTrack() =>
        [.. Enumerable.Range(0, _maxSimultaneousNotes).Select(_ => new AudioSourceNoteNumberPair(_host.Object.AddComponent<AudioSource>()))];

    private static void Destroy(List<AudioSourceNoteNumberPair> sources)
    {
        foreach (var pair in sources)
        {
            pair.Source.Object.RemoveComponent(pair.Source);
        }

        sources.Clear();
    }
}
