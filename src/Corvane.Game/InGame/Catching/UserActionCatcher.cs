using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace InGame;

/// <summary>
/// Judges the player. Works through the actions strictly in sheet order: makes the next validator current once
/// the previous is judged, starts it once the action's object is on screen, routes every string touch to it, and
/// reports each action caught or missed and each touch with its response.
/// </summary>
public sealed class UserActionCatcher : SceneComponent, IActionValidatorReader
{
    private Routine? _catchRoutine;
    private ISongStrings? _chordsStrings;

    public delegate void OnActionCatched(IUserAction action);

    public delegate void OnActionMissed(IUserAction action);

    public delegate void OnTouchStringResponse(UserActionValidationTouchStringResponse response, int stringIndex);

    public event OnActionCatched? OnActionCatchedDelegate;

    public event OnActionMissed? OnActionMissedDelegate;

    public event OnTouchStringResponse? OnTouchStringResponseDelegate;

    public GameplayParameters gameplayParameters { get; set; } = new();

    public UserActionSpawner userActionSpawner { get; set; } = null!;

    public IUserActionValidator[]? actionValidators { get; private set; }

    public IUserActionValidator? currentActionValidator { get; private set; }

    public bool IsCatching => _catchRoutine is { IsDone: false };

    /// <summary>The first object in use of the action's pool that shows action <paramref name="actionIndex"/>.</summary>
    public static SpawnObject? FindSpawnObjectForAction(IUserActionValidator validator, int actionIndex, UserActionSpawner spawner)
    {
        if (validator is StrumValidator)
        {
            foreach (var strum in spawner.strumPool.InUse())
            {
                if (strum.actionIndex == actionIndex)
                {
                    return strum;
                }
            }

            return null;
        }

        foreach (var strok in spawner.strokPool.InUse())
        {
            if (strok.actionIndex == actionIndex)
            {
                return strok;
            }
        }

        return null;
    }

    public void StartCatch(MusicSheetReader musicSheetReader, ISongStrings chordsStrings)
    {
        _chordsStrings = chordsStrings;
        if (IsCatching)
        {
            return;
        }

        _catchRoutine = StartRoutine(CatchRoutine(musicSheetReader));
        chordsStrings.StringTouched -= OnStringTouched;
        chordsStrings.StringTouched += OnStringTouched;
    }

    public void StopCatch()
    {
        StopRoutine(_catchRoutine);
        _catchRoutine = null;
        if (_chordsStrings is not null)
        {
            _chordsStrings.StringTouched -= OnStringTouched;
            EnableAllStrings(_chordsStrings);
        }

        currentActionValidator = null;
    }

    public void OnStringTouched(int stringIndex)
    {
        if (currentActionValidator is not { } validator)
        {
            return;
        }

        var response = validator.OnStringTouched(stringIndex);
        OnTouchStringResponseDelegate?.Invoke(response, stringIndex);
    }

    // A plain loop: the library's generic fill is compiled anew for booleans, on the frame of the first caught note.
    private static void EnableAllStrings(ISongStrings strings)
    {
        var enabled = strings.EnabledStringIndexes;
        for (var i = 0; i < enabled.Length; i++)
        {
            enabled[i] = true;
        }
    }

    // A plain loop: a predicate capturing the string would be made anew for each string of each strum.
    private static bool Sounds(StrumUserAction strum, int stringIndex)
    {
        foreach (var note in strum.notes)
        {
            if (note.StringIndex == stringIndex)
            {
                return true;
            }
        }

        return false;
    }

    private IEnumerator CatchRoutine(MusicSheetReader reader)
    {
        var actions = reader.MusicSheet!.UserActions;
        var validators = new IUserActionValidator[actions.Length];
        for (var i = 0; i < actions.Length; i++)
        {
            validators[i] = actions[i].Validator(this, gameplayParameters, reader)
                ?? throw new InvalidOperationException("The sheet holds an action that is neither a pick nor a strum.");
        }

        actionValidators = validators;
        var strings = _chordsStrings!;
        for (var i = 0; i < actions.Length; i++)
        {
            var validator = validators[i];
            currentActionValidator = validator;
            SpawnObject? spawned = null;

            // An action with no string is never drawn: it is judged without waiting for its object.
            if (actions[i].SpawningStringIndex() >= 0)
            {
                while ((spawned = FindSpawnObjectForAction(validator, i, userActionSpawner)) is null)
                {
                    yield return null;
                }
            }

            validator.StartDetection();
            if (actions[i] is StrumUserAction strum)
            {
                for (var k = 0; k < strings.EnabledStringIndexes.Length; k++)
                {
                    strings.EnabledStringIndexes[k] = Sounds(strum, k);
                }
            }

            while (validator.validationStatus == UserActionValidationStatus.detecting)
            {
                yield return null;
            }

            if (validator.validationStatus == UserActionValidationStatus.validated)
            {
                spawned?.OnCatched();
                OnActionCatchedDelegate?.Invoke(actions[i]);
                if (actions[i] is StrumUserAction)
                {
                    while (validator.interleave.IsOnInterleave())
                    {
                        yield return null;
                    }
                }
            }
            else
            {
                spawned?.OnMissed();
                OnActionMissedDelegate?.Invoke(actions[i]);
            }

            EnableAllStrings(strings);
        }

        strings.StringTouched -= OnStringTouched;
        _catchRoutine = null;
        currentActionValidator = null;
    }
}
