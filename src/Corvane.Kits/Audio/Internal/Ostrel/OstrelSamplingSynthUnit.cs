/*
 * Plays recorded notes on pooled audio sources, one instrument at a time. Load checks the folder
 * and switches instrument without reading any recording. NoteOn and NoteOff both ask Clip for the
 * note's recording and then take the note's source from the pool. The clip cache and the pool
 * belong to the current instrument, so a switch empties the one and rebuilds the other.
 */
using Corvane.Engine.Assets;
using Corvane.Engine.Audio;
using Corvane.Engine.Audio.Decoding;
using Corvane.Engine.Scenes;

namespace Brolt.Audio.Internal.Ostrel;

/// <summary>
/// The recorded instrument on engine audio sources: note N is the clip "NNN_127" of the instrument's folder,
/// read the first time it is played. A note with no recording, note 0 among them, plays nothing.
/// </summary>
public sealed class OstrelSamplingSynthUnit : SamplingSynthUnit
{
    private readonly SceneComponent _host;
    /// <summary>
    /// Keyed by note. A missing recording is stored as null, so it is looked for once per
    /// instrument and not at every key press.
    /// </summary>
    private readonly Dictionary<int, AudioClip?> _audioClipCache = [];
    private readonly OstrelSamplingSynthAudioSourcePool _audioSourcesPool;
    private string? _currentInstrumentPath;
    /// <summary>
    /// Tells whether the current path is read through the app's resources or straight from disk;
    /// the same path with the other setting counts as a different instrument.
    /// </summary>
    private bool _internalInstrument;

    public OstrelSamplingSynthUnit(SceneComponent host, int nbTracks, int maxSimultaneousNotes)
    {
        _host = host;
        _audioSourcesPool = new OstrelSamplingSynthAudioSourcePool(host, nbTracks, maxSimultaneousNotes);
    }

    public void LoadInternal(string resourceDirectoryPath, Action<LoadingResult> completion) =>
        Load(resourceDirectoryPath, isInternal: true, completion);

    public void LoadExternal(string diskDirectoryPath, Action<LoadingResult> completion) =>
        Load(diskDirectoryPath, isInternal: false, completion);

    public void NoteOn(int trackIndex, int noteNumber, int velocity)
    {
        // Checked before taking a source, so a note without a recording does not use one up.
        if (Clip(noteNumber) is not { } clip)
        {
            return;
        }

        var source = _audioSourcesPool.Take(trackIndex, noteNumber);
        source.Clip = clip;
        // Scales velocity to volume: 127 gives 1.0 and 64 gives about 0.5.
        source.Volume = velocity / 127f;
        source.Play();
    }

    public void NoteOff(int trackIndex, int noteNumber)
    {
        if (Clip(noteNumber) is not { } clip)
        {
            return;
        }

        // A note that holds no source takes an idle one, whose clip is another note's: that off is a caller's error.
        var source = _audioSourcesPool.Take(trackIndex, noteNumber);
        // The pair keeps its note after the sound ends, so switching off a note that already ran
        // out, or was already switched off, passes this check and just stops an idle source.
        if (source.Clip != clip)
        {
            throw new ApplicationException("Can't turn off note " + noteNumber + " for track " + trackIndex
                + ". Current note: " + clip.Name);
        }

        source.Stop();
    }

    public void PedalOn(int trackIndex)
    {
    }

    public void PedalOff(int trackIndex)
    {
    }

    public void StopAllNotes(bool clearAudio) => _audioSourcesPool.StopAll();

    public void SetNumberTracks(int nbTracks) => _audioSourcesPool.SetNumberTracks(nbTracks);

    private void Load(string path, bool isInternal, Action<LoadingResult> completion)
    {
        // Already the current instrument: the completion runs inside this call, without the usual
        // delay, and sounding notes go on.
        if (path == _currentInstrumentPath && isInternal == _internalInstrument)
        {
            completion(LoadingResult.Ok);
            return;
        }

        // The root is added for the existence check alone. The path is stored as given, because
        // Clip passes that form to AudioResources.Load.
        var folder = isInternal ? Path.Combine(Resources.Root, path) : path;
        // Tested before anything is changed, so a wrong path leaves the previous instrument loaded
        // and playable.
        if (!Directory.Exists(folder))
        {
            _host.StartRoutine(OstrelLoading.Complete(null, () => LoadingResult.InstrumentLoadingFailure("No instrument at " + path), completion));
            return;
        }

        _audioSourcesPool.StopAll();
        // The cache is keyed by note alone, so without this the new instrument would play the old
        // one's recordings.
        _audioClipCache.Clear();
        // Fresh sources carry no clip or note number from the old instrument. The track count
        // stays as it was.
        _audioSourcesPool.Reset();
        _currentInstrumentPath = path;
        _internalInstrument = isInternal;
        _host.StartRoutine(OstrelLoading.Complete(null, () => LoadingResult.Ok, completion));
    }

    private AudioClip? Clip(int note)
    {
        // Notes outside 1 to 127 give null, and so does any note before the first successful load.
        if (note is < 1 or > 127 || _currentInstrumentPath is null)
        {
            return null;
        }

        if (!_audioClipCache.TryGetValue(note, out var clip))
        {
            // Padded to three digits: note 5 is "005_127" and note 60 is "060_127".
            var name = $"{note:000}_127";
            clip = _internalInstrument
                ? AudioResources.Load(_currentInstrumentPath + "/" + name)
                : ReadDisk(Path.Combine(_currentInstrumentPath, name + ".mp3"));
            _audioClipCache[note] = clip;
        }

        return clip;
    }

    private static AudioClip? ReadDisk(string file) =>
        File.Exists(file) ? AudioDecoder.Decode(file, File.ReadAllBytes(file)) : null;
}
