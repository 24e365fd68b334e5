using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace InGame;

/// <summary>Judges a pick: caught when its string is touched inside its window, missed when the window closes.</summary>
public sealed class StrokValidator(SceneComponent hostComponent) : IUserActionValidator
{
    private Routine? _timeoutRoutine;

    // Made with the validator, when the song starts: starting detection on the note's own frame then costs nothing.
    private Routine? _prepared;

    public UserActionValidationStatus validationStatus { get; private set; }

    public int stringIndexToDetect { get; private set; }

    public GameTimeInterleave interleave { get; private set; } = null!;

    public void SetupDetection(int stringIndexToDetect, GameTimeInterleave interleave)
    {
        this.stringIndexToDetect = stringIndexToDetect;
        this.interleave = interleave;
        _prepared ??= hostComponent.PrepareRoutine(TimeoutRoutine());
    }

    public void StartDetection()
    {
        if (interleave.IsTooLate())
        {
            validationStatus = UserActionValidationStatus.unvalidated;
            return;
        }

        if (_timeoutRoutine is { IsDone: false })
        {
            return;
        }

        validationStatus = UserActionValidationStatus.detecting;
        var prepared = _prepared;
        _prepared = null;
        _timeoutRoutine = prepared is { IsStarted: false, IsDone: false }
            ? hostComponent.StartRoutine(prepared)
            : hostComponent.StartRoutine(TimeoutRoutine());
    }

    public void StopDetection()
    {
        hostComponent.StopRoutine(_timeoutRoutine);
        _timeoutRoutine = null;
    }

    public UserActionValidationTouchStringResponse OnStringTouched(int stringIndex)
    {
        if (!interleave.IsOnInterleave() || validationStatus != UserActionValidationStatus.detecting)
        {
            return UserActionValidationTouchStringResponse.notOnTiming;
        }

        if (stringIndex != stringIndexToDetect)
        {
            return UserActionValidationTouchStringResponse.stringIsNotValide;
        }

        validationStatus = UserActionValidationStatus.validated;
        StopDetection();
        return UserActionValidationTouchStringResponse.stringIsValide;
    }

    private IEnumerator TimeoutRoutine()
    {
        // A slow frame may carry the clock over the whole window: then the action is missed, not waited for.
        while (!interleave.IsOnInterleave() && !interleave.IsTooLate())
        {
            yield return null;
        }

        while (interleave.IsOnInterleave())
        {
            yield return null;
        }

        validationStatus = UserActionValidationStatus.unvalidated;
        _timeoutRoutine = null;
    }
}
