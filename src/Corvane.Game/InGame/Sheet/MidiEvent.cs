namespace InGame;

/// <summary>Base of the timed events of a song sheet.</summary>
public class MidiEvent(float startTime, int priority)
{
    public float StartTime { get; set; } = startTime;

    public int Priority { get; } = priority;
}
