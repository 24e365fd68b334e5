namespace InGame;

/// <summary>Base of the timed events of a song sheet.</summary>
public class MidiEvent(float startTime, int priority)
{
    /// <summary>Earlier events first; at one time, the higher priority first.</summary>
    public static readonly Comparison<MidiEvent> MidiEventComparison = (a, b) =>
    {
        var byTime = a.StartTime.CompareTo(b.StartTime);
        return byTime != 0 ? byTime : b.Priority.CompareTo(a.Priority);
    };

    public float StartTime { get; set; } = startTime;

    public int Priority { get; } = priority;

    /// <summary>Shifts the event on the time line; a note event moves its sheet note with it.</summary>
    public void OffsetStartTime(float offset)
    {
        StartTime += offset;
        if (this is MusicNoteMidiEvent note)
        {
            note.MidiNote.time += offset;
        }
    }
}
