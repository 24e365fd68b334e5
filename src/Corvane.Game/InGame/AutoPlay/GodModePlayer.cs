using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace InGame.GodMode;

/// <summary>
/// Plays every action of the song by itself, in the middle of its window, through the same entry point a finger
/// uses, so judging, scoring and the end screen run as for a player. A debug mode for testing songs.
/// </summary>
public sealed class GodModePlayer : SceneComponent
{
    // The slowest frames the sweep of a strum is planned for: 20 a second.
    private const float SlowFrame = 1f / 20;

    private Routine? _routine;

    /// <summary>The time from one note of a strum to the next, and after the last.</summary>
    public float strumInterleaceBetweenNoteTime { get; set; } = 0.01f;

    public ISongStrings _chordsStrings { get; set; } = null!;

    /// <summary>The timing windows the strums are judged in.</summary>
    public GameplayParameters gameplayParameters { get; set; } = new();

    public bool IsPlaying => _routine is { IsDone: false };

    public void StartGodMode(MusicSheetReader musicSheetReader)
    {
        if (!IsPlaying)
        {
            _routine = StartRoutine(AutoPlay(musicSheetReader));
        }
    }

    public void StopGodMode()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    private IEnumerator AutoPlay(MusicSheetReader reader)
    {
        var clock = reader.GameProgression;
        foreach (var action in reader.MusicSheet!.UserActions)
        {
            while (clock.CurrentTime <= action.time)
            {
                yield return null;
            }

            switch (action)
            {
                case StrockUserAction pick when pick.note.StringIndex >= 0:
                    _chordsStrings.HandleStringTouched(pick.note.StringIndex);
                    break;
                case StrumUserAction strum:
                    // The notes follow a sweep of one string a pause, timed from its start: a frame longer than
                    // the pause plays, in order, every string the sweep has reached, as a swipe does. Waiting a
                    // pause from each frame instead would stretch the strum with the frames, past its window.
                    // On slow frames the sweep would run past the window, its last strings landing on the next
                    // action: once the next frame may not come inside what is left of it, the rest is played at once.
                    var sweepStart = Time.Time;
                    var windowEnd = strum.time + (gameplayParameters.catchTolerance / 2);
                    var played = 0;
                    foreach (var note in strum.notes)
                    {
                        // A note that its chord lacks has no string to touch.
                        if (note.StringIndex < 0)
                        {
                            continue;
                        }

                        while (Time.Time < SweepTime(sweepStart, played) && clock.CurrentTime + Math.Max(SlowFrame, 2 * Time.DeltaTime) < windowEnd)
                        {
                            yield return null;
                        }

                        _chordsStrings.HandleStringTouched(note.StringIndex);
                        played++;
                    }

                    while (Time.Time < SweepTime(sweepStart, played))
                    {
                        yield return null;
                    }

                    break;
            }
        }

        _routine = null;
    }

    private double SweepTime(double start, int notes) => start + (notes * (double)strumInterleaceBetweenNoteTime);
}
