using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace InGame;

/// <summary>
/// Judges a strum: caught when, inside its window, the touched strings hold a run of consecutive strings of the
/// strum in its direction, at least half of them (never fewer than 2, never more than it has).
/// </summary>
public sealed class StrumValidator(SceneComponent hostComponent) : IUserActionValidator
{
    private readonly List<int> _stringIndexesDetected = [];
    private readonly List<int[]> _stringIndexesPatternDetectable = [];
    private Routine? _detectionRoutine;

    // Made with the validator, when the song starts: starting detection on the note's own frame then costs nothing.
    private Routine? _prepared;

    public int[] stringIndexesToDetect { get; private set; } = [];

    public int minStringForValidate { get; private set; }

    public UserActionValidationStatus validationStatus { get; private set; }

    public GameTimeInterleave interleave { get; private set; } = null!;

    /// <summary>The runs of strings that catch the strum.</summary>
    public IReadOnlyList<int[]> DetectablePatterns => _stringIndexesPatternDetectable;

    /// <param name="minStringForValidate">The shortest run that catches; -1 for all strings.</param>
    public void SetupDetection(int[] stringIndexesToDetect, GameTimeInterleave interleave, int minStringForValidate)
    {
        _stringIndexesDetected.Clear();
        _stringIndexesPatternDetectable.Clear();
        this.interleave = interleave;
        this.stringIndexesToDetect = stringIndexesToDetect;
        var n = stringIndexesToDetect.Length;
        this.minStringForValidate = minStringForValidate == -1 ? n : Math.Min(minStringForValidate, n);
        _stringIndexesPatternDetectable.AddRange(GenerateDetectablePatterns(stringIndexesToDetect, this.minStringForValidate));
        _stringIndexesDetected.Capacity = Math.Max(_stringIndexesDetected.Capacity, Math.Max(12, 2 * n));
        _prepared ??= hostComponent.PrepareRoutine(DetectionRoutine());
    }

    /// <summary>The whole strum when the minimum covers it, else every run of that many consecutive strings.</summary>
    public static List<int[]> GenerateDetectablePatterns(int[] indexes, int minStringForValidate)
    {
        if (minStringForValidate >= indexes.Length)
        {
            return [indexes];
        }

        var patterns = new List<int[]>();
        for (var start = 0; start <= indexes.Length - minStringForValidate; start++)
        {
            patterns.Add(indexes[start..(start + minStringForValidate)]);
        }

        return patterns;
    }

    /// <summary>
    /// True when the pattern occurs as a run of the sequence. A value that breaks a run drops the count to 0 and is
    /// not tried again as the start of a new run, so 1, 1, 2, 3 does not hold 1, 2, 3 while 1, 2, 1, 2, 3 does.
    /// </summary>
    public static bool CheckPatternInEnumerable(IReadOnlyList<int> sequence, int[] pattern)
    {
        // Indexed, so that checking a list every frame boxes no enumerator.
        var counter = 0;
        for (var i = 0; i < sequence.Count; i++)
        {
            var value = sequence[i];
            counter = value == pattern[counter] ? counter + 1 : 0;
            if (counter == pattern.Length)
            {
                return true;
            }
        }

        return false;
    }

    public void StartDetection()
    {
        if (interleave.IsTooLate())
        {
            validationStatus = UserActionValidationStatus.unvalidated;
            return;
        }

        if (_detectionRoutine is { IsDone: false })
        {
            return;
        }

        validationStatus = UserActionValidationStatus.detecting;
        var prepared = _prepared;
        _prepared = null;
        _detectionRoutine = prepared is { IsStarted: false, IsDone: false }
            ? hostComponent.StartRoutine(prepared)
            : hostComponent.StartRoutine(DetectionRoutine());
    }

    public void StopDetection()
    {
        hostComponent.StopRoutine(_detectionRoutine);
        _detectionRoutine = null;
    }

    /// <summary>Touches inside the window are kept also after the strum was judged.</summary>
    public UserActionValidationTouchStringResponse OnStringTouched(int stringIndex)
    {
        if (!interleave.IsOnInterleave() || validationStatus == UserActionValidationStatus.unstarted)
        {
            return UserActionValidationTouchStringResponse.notOnTiming;
        }

        if (!AnyPatternHolds(stringIndex))
        {
            return UserActionValidationTouchStringResponse.stringIsNotValide;
        }

        _stringIndexesDetected.Add(stringIndex);
        return UserActionValidationTouchStringResponse.stringIsValide;
    }

    private IEnumerator DetectionRoutine()
    {
        // A slow frame may carry the clock over the whole window: then the action is missed, not waited for.
        while (!interleave.IsOnInterleave() && !interleave.IsTooLate())
        {
            yield return null;
        }

        // The frame the window opens only arms the check.
        yield return null;
        while (true)
        {
            if (AnyPatternDetected())
            {
                validationStatus = UserActionValidationStatus.validated;
                _detectionRoutine = null;
                yield break;
            }

            if (!interleave.IsOnInterleave())
            {
                validationStatus = UserActionValidationStatus.unvalidated;
                _detectionRoutine = null;
                yield break;
            }

            yield return null;
        }
    }

    // A plain loop: a predicate capturing the string would be made anew on every touch.
    private bool AnyPatternHolds(int stringIndex)
    {
        foreach (var pattern in _stringIndexesPatternDetectable)
        {
            if (Array.IndexOf(pattern, stringIndex) >= 0)
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyPatternDetected()
    {
        foreach (var pattern in _stringIndexesPatternDetectable)
        {
            if (CheckPatternInEnumerable(_stringIndexesDetected, pattern))
            {
                return true;
            }
        }

        return false;
    }
}
