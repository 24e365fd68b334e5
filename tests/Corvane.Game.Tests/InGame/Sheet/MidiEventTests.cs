/*
 * Checks the ordering of MIDI events and how shifting their start time affects the sheet note
 * behind them.
 */
using InGame;

namespace Corvane.Game.Tests.InGame;

public class MidiEventTests
{
    [Fact]
    public void EventsSortByTimeThenHigherPriorityFirst()
    {
        var late = new MidiEvent(2f, 0);
        var lowAtOne = new MusicPedalMidiEvent(1f, true, 0);
        var highAtOne = new MidiEvent(1f, 5);
        var first = new MusicNoteMidiEvent(new MidiNote { midi = 48, time = 0.5f }, 0, 1);
        // Listed out of order, with the two events at 1 s in the wrong priority order, so neither
        // rule passes by luck.
        var events = new List<MidiEvent> { late, lowAtOne, highAtOne, first };

        events.Sort(MidiEvent.MidiEventComparison);

        Assert.Equal([first, highAtOne, lowAtOne, late], events);
    }

    [Fact]
    public void AnOffsetMovesANoteEventWithItsSheetNoteAndOtherEventsAlone()
    {
        var note = new MusicNoteMidiEvent(new MidiNote { midi = 48, time = 12.5f }, 0, 1);
        var pedal = new MusicPedalMidiEvent(3f, false, 2);

        note.OffsetStartTime(-0.5f);
        pedal.OffsetStartTime(1f);

        // The note's own time must follow, 12.5 - 0.5 = 12, or event and sheet note would
        // disagree.
        Assert.Equal((12f, 12f), (note.StartTime, note.MidiNote.time));
        Assert.Equal((4f, false, 2, 0), (pedal.StartTime, pedal.OnOffValue, pedal.trackIDX, pedal.Priority));
    }
}
