using System.Collections;
using Brolt.Audio;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using InGame;
using Utils;

namespace Tuto;

/// <summary>
/// One action of the tutorial: when the clock reaches the action's time and the player has not yet played it,
/// the song freezes (clock and music), the action's object points at what to play, and the song goes on at the
/// right touch. Its judge is its own; the catcher still judges and scores the action as usual.
/// </summary>
public sealed class UserActionTutoStep : ITutoStep
{
    private readonly IUserAction _action;
    private readonly int _actionIndex;
    private readonly SceneComponent _host;
    private readonly GameplayParameters _gameplayParameters;
    private readonly MusicSheetReader _musicSheetReader;
    private readonly GameProgression _gameProgression;
    private readonly ISongStrings _chordsStrings;
    private readonly Player _player;
    private readonly UserActionSpawner _spawner;
    private IUserActionValidator _actionValidator;
    private Routine? _tutoRoutine;
    private bool _hasStopped;

    public UserActionTutoStep(
        IUserAction action,
        int actionIndex,
        SceneComponent host,
        GameplayParameters gameplayParameters,
        MusicSheetReader musicSheetReader,
        GameProgression gameProgression,
        ISongStrings chordsStrings,
        Player player,
        UserActionSpawner spawner)
    {
        Precondition.CheckNotNull(action);
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(gameplayParameters);
        Precondition.CheckNotNull(musicSheetReader);
        Precondition.CheckNotNull(gameProgression);
        Precondition.CheckNotNull(chordsStrings);
        Precondition.CheckNotNull(player);
        Precondition.CheckNotNull(spawner);
        _action = action;
        _actionIndex = actionIndex;
        _host = host;
        _gameplayParameters = gameplayParameters;
        _musicSheetReader = musicSheetReader;
        _gameProgression = gameProgression;
        _chordsStrings = chordsStrings;
        _player = player;
        _spawner = spawner;
        _actionValidator = NewValidator();
    }

    public void StartStep()
    {
        _hasStopped = false;
        if (_tutoRoutine is not { IsDone: false })
        {
            _tutoRoutine = _host.StartRoutine(StepRoutine());
        }

        _chordsStrings.StringTouched -= OnStringTouched;
        _chordsStrings.StringTouched += OnStringTouched;
    }

    public bool GetIsStepValidated() => _actionValidator.validationStatus == UserActionValidationStatus.validated;

    public void Finish()
    {
        _chordsStrings.StringTouched -= OnStringTouched;
        StopRoutine();
        if (_hasStopped)
        {
            if (!_gameProgression.GetIsRunning())
            {
                _gameProgression.Resume();
            }

            if (!_player.IsPlaying())
            {
                _player.Play();
            }
        }

        _hasStopped = false;
    }

    /// <summary>Leaves a frozen song frozen: the run is being stopped or restarted.</summary>
    public void Cancel()
    {
        _chordsStrings.StringTouched -= OnStringTouched;
        StopRoutine();
    }

    private IUserActionValidator NewValidator() =>
        _action.Validator(_host, _gameplayParameters, _musicSheetReader) ?? throw new ArgumentException("The action is neither a pick nor a strum.");

    private void StopRoutine()
    {
        _host.StopRoutine(_tutoRoutine);
        _tutoRoutine = null;
    }

    private void OnStringTouched(int stringIndex) => _actionValidator.OnStringTouched(stringIndex);

    private IEnumerator StepRoutine()
    {
        var window = _actionValidator.interleave;
        _actionValidator.StartDetection();
        while (window.NormalizeDistanceToMiddle() <= 0)
        {
            yield return null;
        }

        _gameProgression.StopProgression();
        _player.Pause();
        _hasStopped = true;

        // A slow frame may have carried the clock past the window: judge the action again around the frozen time.
        if (!GetIsStepValidated() && !_actionValidator.interleave.IsOnInterleave())
        {
            _actionValidator = NewValidator();
            var half = _gameplayParameters.catchTolerance * 0.5f;
            var now = _gameProgression.CurrentTime;
            _actionValidator.interleave.timeInterleave = new System.Numerics.Vector2(now - half, now + half);
            _actionValidator.StartDetection();
        }

        var spawned = UserActionCatcher.FindSpawnObjectForAction(_actionValidator, _actionIndex, _spawner);
        spawned?.PlayTutoAnimation();
        while (!GetIsStepValidated())
        {
            yield return null;
        }

        spawned?.StopTutoAnimation();
        _tutoRoutine = null;
    }
}
