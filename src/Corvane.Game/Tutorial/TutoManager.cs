/*
 * Runs a song's tutorial as one routine on the host component. StartTuto turns the sheet's first
 * actions into steps, puts them in a sequence and starts a processor over it. HandleEndOfTrack
 * stores the completion and stops, while CancelTuto only stops. The routine and the processor are
 * set together and cleared together, and the routine field doubles as the running flag. StartTuto
 * does not ask IsTutoRequiredForTrack; that is left to the caller.
 */
using Brolt.Audio;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using InGame;
using Song;
using Utils;

namespace Tuto;

/// <summary>
/// Guides the first four actions of the tutorial song (the catalogue's first) until that song has once been played
/// to its end; completion is kept per song id.
/// </summary>
public sealed class TutoManager : ITutoManager
{
    public const int StepCount = 4;

    private readonly SceneComponent _host;
    private readonly GameplayParameters _gameplayParameters;
    private readonly ISongStrings _chordsStrings;
    private readonly Player _player;
    private readonly ITutoStorage _storage;
    private readonly UserActionSpawner _spawner;
    private readonly SongRepository.SongRepository _songRepository;
    private TutoSequenceProcessor? _tutoProcessor;
    private Routine? _tutoRoutine;

    public TutoManager(
        SceneComponent host,
        GameplayParameters gameplayParameters,
        ISongStrings chordsStrings,
        Player player,
        ITutoStorage storage,
        UserActionSpawner spawner,
        SongRepository.SongRepository songRepository)
    {
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(gameplayParameters);
        Precondition.CheckNotNull(chordsStrings);
        Precondition.CheckNotNull(player);
        Precondition.CheckNotNull(storage);
        Precondition.CheckNotNull(spawner);
        Precondition.CheckNotNull(songRepository);
        _host = host;
        _gameplayParameters = gameplayParameters;
        _chordsStrings = chordsStrings;
        _player = player;
        _storage = storage;
        _spawner = spawner;
        _songRepository = songRepository;
    }

    public bool IsTutoRequiredForTrack(ISong track) => _songRepository.IsSongTutorial(track) && !_storage.GetIsTutoCompletedForTrackId(track.GetId());

    /// <summary>True from the start until the end of the track or a cancel, also after the last step.</summary>
    public bool GetIsRunning() => _tutoRoutine is not null;

    public void StartTuto(MusicSheetReader musicSheetReader)
    {
        // A second start would overwrite the only reference by which the first routine can be
        // stopped.
        if (_tutoRoutine is not null)
        {
            return;
        }

        // The sheet must be loaded by now: a null MusicSheet throws here.
        var actions = musicSheetReader.MusicSheet!.UserActions;
        // A sheet with 2 actions gives 2 steps, one with 10 gives 4.
        var steps = new ITutoStep[Math.Min(StepCount, actions.Length)];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = new UserActionTutoStep(
                actions[i], i, _host, _gameplayParameters, musicSheetReader, musicSheetReader.GameProgression, _chordsStrings, _player, _spawner);
        }

        _tutoProcessor = new TutoSequenceProcessor(new TutoSequence(steps));
        _tutoRoutine = _host.StartRoutine(_tutoProcessor.Run());
    }

    public void HandleEndOfTrack(ISong track)
    {
        try
        {
            _storage.SetTutoCompletedForTrackId(track.GetId());
        }
        finally
        {
            // Runs even when storing throws, so the tutorial does not outlast the track.
            Stop();
        }
    }

    public void CancelTuto() => Stop();

    private void Stop()
    {
        // The routine is stopped first, so it cannot advance the steps once Dispose has cancelled
        // them. Without a started tutorial both fields are null and StopRoutine is given null.
        _host.StopRoutine(_tutoRoutine);
        _tutoRoutine = null;
        _tutoProcessor?.Dispose();
        _tutoProcessor = null;
    }
}
