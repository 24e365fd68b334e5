/*
 * Two routines advance one shared sheet, each polling once per step and yielding while it has to
 * wait. PreparRead must come before StartRead, and GameProgression must be set by then, because
 * the routines use all three without a null check. ReadUserActions compares the clock with action
 * times, while ReadChords watches validator statuses and timing windows. A turned chord comes back
 * through the sheet's event to PassChordChangeOn, which raises it again with this reader as
 * sender.
 */
using Brolt.Guitar.ChordList;
using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace InGame;

/// <summary>
/// Moves the sheet's two cursors while a song plays: the action cursor follows the clock, the chord cursor follows
/// the judging, turning to the next chord when the window of that chord's first action opens. It passes the
/// sheet's chord changes on, so it serves as a current-chord source itself.
/// </summary>
public sealed class MusicSheetReader : SceneComponent, ICurrentChordProvider
{
    /// <summary>
    /// Absorbs float rounding when a chord's time is compared with a window's computed middle, so a
    /// chord starting exactly on its action still counts.
    /// </summary>
    private const float ChordTimeTolerance = 0.00001f;

    private Routine? _readUserActionRoutine;
    private Routine? _readChrodRoutine;

    public event Action<ICurrentChordProvider, IMidiChord>? OnCurrentChodeDidChange;

    public MusicSheet? MusicSheet { get; private set; }

    public IActionValidatorReader? ActionValidatorReader { get; private set; }

    public GameProgression GameProgression { get; set; } = null!;

    public void PreparRead(MusicSheet musicSheet, IActionValidatorReader actionValidatorReader)
    {
        if (MusicSheet is not null)
        {
            MusicSheet.OnCurrentChodeDidChange -= PassChordChangeOn;
        }

        MusicSheet = musicSheet;
        ActionValidatorReader = actionValidatorReader;
        // Reset announces the first chord, so subscribing only afterwards keeps that announcement
        // from this reader's listeners.
        musicSheet.Reset();
        musicSheet.OnCurrentChodeDidChange += PassChordChangeOn;
    }

    public void StartRead()
    {
        // A routine still running is kept, so a repeated call cannot move the cursor twice.
        if (_readUserActionRoutine is not { IsDone: false })
        {
            _readUserActionRoutine = StartRoutine(ReadUserActions());
        }

        if (_readChrodRoutine is not { IsDone: false })
        {
            _readChrodRoutine = StartRoutine(ReadChords());
        }
    }

    public void StopRead()
    {
        StopRoutine(_readUserActionRoutine);
        StopRoutine(_readChrodRoutine);
        _readUserActionRoutine = null;
        _readChrodRoutine = null;
    }

    public IMidiChord GetCurrentMidiChord() => MusicSheet!.GetCurrentMidiChord();

    public bool GetIsMuteRepresentationEnabled() => false;

    private void PassChordChangeOn(ICurrentChordProvider sender, IMidiChord chord) => OnCurrentChodeDidChange?.Invoke(this, chord);

    private IEnumerator ReadUserActions()
    {
        var sheet = MusicSheet!;
        // CurrentUserAction would index past the end of an empty array.
        if (sheet.UserActions.Length == 0)
        {
            _readUserActionRoutine = null;
            yield break;
        }

        do
        {
            while (GameProgression.CurrentTime < sheet.CurrentUserAction.time)
            {
                yield return null;
            }
        }
        while (sheet.MoveNextUserAction());

        _readUserActionRoutine = null;
    }

    private IEnumerator ReadChords()
    {
        var sheet = MusicSheet!;
        var source = ActionValidatorReader!;
        if (sheet.Chords.Length == 0)
        {
            _readChrodRoutine = null;
            yield break;
        }

        // The validators may not exist yet when reading starts, so the array is captured only once
        // both are set.
        while (source.actionValidators is null || source.currentActionValidator is null)
        {
            yield return null;
        }

        var validators = source.actionValidators;
        for (var i = 0; i < validators.Length - 1 && sheet.IsNextChordExist; i++)
        {
            var pending = validators[i];
            var nextChord = sheet.NextChordEvent;
            while (pending.validationStatus == UserActionValidationStatus.unstarted)
            {
                yield return null;
            }

            // Only a judged action lets the loop go on, so the chord never turns while the
            // previous action can still be played.
            while (pending.validationStatus == UserActionValidationStatus.detecting)
            {
                yield return null;
            }

            var next = validators[i + 1];
            // With a next window of 3.9 to 4.1 s, the middle is 4.0: a chord at 4.0 turns once the
            // clock reaches 3.9, one at 4.5 waits for a later action.
            if (nextChord.time <= next.interleave.Middle() + ChordTimeTolerance)
            {
                // A slow frame may carry the clock past the whole window: the chord still turns.
                while (!next.interleave.IsOnInterleave() && !next.interleave.IsTooLate())
                {
                    yield return null;
                }

                sheet.MoveNextChord();
            }
        }

        _readChrodRoutine = null;
    }
}
