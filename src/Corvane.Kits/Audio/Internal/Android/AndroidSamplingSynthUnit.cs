/*
 * Plays notes by track and number directly on the SDK synthesizer, and loads instruments in three
 * stages. The configuration is read at once inside the caller's call, extraction is then polled by
 * a routine on the host, and the instrument is handed over last. Internal and external loads share
 * this path and differ in the factory they pass in. The failures handled at each stage reach the
 * caller through the same completion callback.
 */
using Brolt.Kit.BaseKit.Utils;
using System.Collections;
using Brolt.Audio.Internal.Android.Mgae;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using AudioContext = Corvane.Platform.Audio.AudioContext;

namespace Brolt.Audio.Internal.Android;

/// <summary>
/// The guitar's recorded instrument on the SDK's synthesizer: a load reads "instrument_config.json", extracts
/// its note files in a routine on the host, then hands the instrument over. A load that fails says so.
/// </summary>
public sealed class AndroidSamplingSynthUnit : SamplingSynthUnit
{
    /// <summary>
    /// Starts with a slash, so directories are passed without a trailing one: "Guitars/Steel"
    /// becomes "Guitars/Steel/instrument_config.json".
    /// </summary>
    private const string ConfigurationFile = "/instrument_config.json";

    private readonly SceneComponent _host;
    private readonly Mgae.SamplingSynthUnit _samplingSynthUnit;
    private readonly AudioContext _activity;
    /// <summary>
    /// The bound of the loop in StopAllNotes; it starts at the constructor's count and must follow
    /// the SDK's track count.
    /// </summary>
    private int _numberOfTracks;

    public AndroidSamplingSynthUnit(SceneComponent host, int numberOfTracks, Mgae.SamplingSynthUnit samplingSynthUnit,
        AudioContext activity)
    {
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(samplingSynthUnit);
        _host = host;
        _numberOfTracks = numberOfTracks;
        _samplingSynthUnit = samplingSynthUnit;
        _activity = activity;
    }

    public void LoadInternal(string resourceDirectoryPath, Action<LoadingResult> completion) =>
        Load(() => _samplingSynthUnit.CreateInternalInstrument(resourceDirectoryPath + ConfigurationFile), completion);

    public void LoadExternal(string diskDirectoryPath, Action<LoadingResult> completion) =>
        Load(() => _samplingSynthUnit.CreateExternalInstrument(diskDirectoryPath + ConfigurationFile), completion);

    public void NoteOn(int trackIndex, int noteNumber, int velocity) => _samplingSynthUnit.PlayNote(trackIndex, noteNumber, velocity);

    public void NoteOff(int trackIndex, int noteNumber) => _samplingSynthUnit.StopNote(trackIndex, noteNumber);

    public void PedalOn(int trackIndex) => _samplingSynthUnit.SetPedalStatus(trackIndex, true);

    public void PedalOff(int trackIndex) => _samplingSynthUnit.SetPedalStatus(trackIndex, false);

    public void StopAllNotes(bool clearAudio)
    {
        // The SDK call works on one track, so every track from 0 up to the current count is
        // stopped in turn.
        for (var track = 0; track < _numberOfTracks; track++)
        {
            _samplingSynthUnit.StopAllNotes(track);
        }
    }

    public void SetNumberTracks(int nbTracks)
    {
        // Both counts change together; otherwise StopAllNotes would miss added tracks or address
        // removed ones.
        _numberOfTracks = nbTracks;
        _samplingSynthUnit.SetNumberOfTracks(nbTracks);
    }

    /// <summary>
    /// Creation is deferred in a delegate so that its exceptions are thrown inside the try. On a
    /// listed exception the completion runs before this method returns and no routine starts; other
    /// exceptions go to the caller.
    /// </summary>
    private void Load(Func<InstrumentConfig> create, Action<LoadingResult> completion)
    {
        InstrumentConfig instrument;
        try
        {
            instrument = create();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            completion(LoadingResult.InstrumentLoadingFailure(exception.Message));
            return;
        }

        _host.StartRoutine(LoadRoutine(instrument, completion));
    }

    private IEnumerator LoadRoutine(InstrumentConfig instrument, Action<LoadingResult> completion)
    {
        var notes = instrument.GetNoteFilePaths();
        var extractor = new ExtractorImpl(_activity);
        // An instrument's notes are either all packaged assets or all disk files, so one of the
        // two lists is always empty.
        var request = instrument.IsInternalInstrument()
            ? extractor.CreateRequestForSamplingSynthFiles(notes, [])
            : extractor.CreateRequestForSamplingSynthFiles([], notes);
        extractor.RemoveUnusedFiles(request);
        var job = extractor.Extract(request);
        // Checks the job once per frame and gives control back in between, so the main thread is
        // not blocked while files extract.
        while (job.GetStatus() == ExtractorStatus.InProgress)
        {
            yield return null;
        }

        // Anything but Success counts as a failure here, so the instrument is handed over only
        // when its files are in place.
        if (job.GetStatus() != ExtractorStatus.Success)
        {
            Log.Error("audio: the instrument's notes did not extract: " + job.GetErrorMessage());
            completion(LoadingResult.InstrumentLoadingFailure("Extraction failed"));
            yield break;
        }

        completion(Hand(instrument));
    }

    /// <summary>
    /// Turns the listed load exceptions into a result, so that the completion still runs; thrown
    /// out of the routine, they would skip it.
    /// </summary>
    private LoadingResult Hand(InstrumentConfig instrument)
    {
        try
        {
            _samplingSynthUnit.Load(instrument);
            return LoadingResult.Ok;
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or NotSupportedException)
        {
            return LoadingResult.InstrumentLoadingFailure(exception.Message);
        }
    }
}
