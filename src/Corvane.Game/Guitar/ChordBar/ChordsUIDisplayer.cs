using Corvane.Engine.Text;
using System.Collections;
using Brolt.Guitar.ChordList;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Brolt.Guitar.ChordBar;

/// <summary>
/// A row of chord buttons that highlights the current chord. The free-mode and chord-selector bars are
/// driven by their controller; the song screen lets the bar follow the song's current chord by itself.
/// </summary>
public sealed class ChordsUIDisplayer : SceneComponent
{
    private Routine? _highlightRoutine;
    private ChangeFollower? _orientation;

    /// <summary>Makes one chord button, detached.</summary>
    public Func<SceneObject>? buttonTemplate { get; set; }

    /// <summary>The buttons shown, in the order given; none before the first call.</summary>
    public ChordUI[]? displayedChords { get; private set; }

    public UserSettings? userSettings { get; set; }

    /// <summary>Places the buttons; aligned to the playing hand's side.</summary>
    public HorizontalLayoutGroup? LayoutGroup => Object.GetComponent<HorizontalLayoutGroup>();

    public void SetChordsToDisplay(IChord[] chords)
    {
        foreach (var shown in displayedChords ?? [])
        {
            shown.Object.Destroy();
        }

        var template = buttonTemplate ?? throw new InvalidOperationException("The chord bar has no button template.");
        var buttons = new ChordUI[chords.Length];
        for (var i = 0; i < chords.Length; i++)
        {
            buttons[i] = chords[i].UI(template, Object);
        }

        displayedChords = buttons;
    }

    public void SetTouchDetectionEnable(bool enable)
    {
        foreach (var button in displayedChords ?? [])
        {
            button.SetTouchDetectionEnable(enable);
        }
    }

    /// <summary>Follows the source's current chord; a routine already running keeps its own source.</summary>
    public void StartCurrentlyDisplayedChordRoutine(ICurrentChordProvider currentChordProvider)
    {
        if (_highlightRoutine is { IsDone: false })
        {
            return;
        }

        _highlightRoutine = StartRoutine(FollowCurrentChord(currentChordProvider));
    }

    public void StopCurrentlyDisplayedChordRoutine()
    {
        StopRoutine(_highlightRoutine);
        _highlightRoutine = null;
    }

    /// <summary>Highlights every button showing the chord of this hash, and no other.</summary>
    public void Highlight(int chordHash)
    {
        foreach (var button in displayedChords ?? [])
        {
            button.SetSelected(button.hash == chordHash);
        }
    }

    protected override void OnBegin()
    {
        _orientation = ChangeFollower.GameOrientation(userSettings, ApplyOrientation);
    }

    protected override void OnDestroyed() => _orientation?.Dispose();

    private IEnumerator FollowCurrentChord(ICurrentChordProvider provider)
    {
        while (true)
        {
            var hash = HashOf(provider.GetCurrentMidiChord());
            Highlight(hash);
            // Polled here: a wait with its own predicate would be made anew at every chord of a song.
            while (HashOf(provider.GetCurrentMidiChord()) == hash)
            {
                yield return null;
            }
        }
    }

    private void ApplyOrientation(UserSettings.GameOrientation orientation)
    {
        if (LayoutGroup is { } group)
        {
            group.ChildAlignment = orientation == UserSettings.GameOrientation.LeftHanded ? TextAlignment.Left : TextAlignment.Right;
        }
    }

    private static int HashOf(IMidiChord chord) => ChordMap.GenerateMidiNumbersArrayHash(chord.GetMidiNumbers());
}
