using Brolt.Guitar.ChordList;
namespace InGame;

/// <summary>
/// One run's sheet: the actions and chord changes with two cursors, the next action the clock reaches and the
/// chord in force. It is the strings' current-chord source during a song.
/// </summary>
public sealed class MusicSheet : ICurrentChordProvider
{
    // Made for every chord at the start of each run, so that a chord change on a busy frame allocates nothing.
    private IMidiChord[] _copies = [];

    public MusicSheet(IUserAction[] userActions, MidiChordEvent[] chords)
    {
        UserActions = userActions;
        Chords = chords;
        Reset();
    }

    public event Action<ICurrentChordProvider, IMidiChord>? OnCurrentChodeDidChange;

    public IUserAction[] UserActions { get; private set; }

    public MidiChordEvent[] Chords { get; private set; }

    public bool HasReachedEnd { get; private set; }

    public int CurrentUserActionIndex { get; private set; }

    public int CurrentChordsIndex { get; private set; }

    public IUserAction CurrentUserAction => UserActions[CurrentUserActionIndex];

    public MidiChordEvent CurrentChord => Chords[CurrentChordsIndex];

    public bool IsNextChordExist => CurrentChordsIndex + 1 < Chords.Length;

    public MidiChordEvent NextChordEvent => Chords[CurrentChordsIndex + 1];

    public void Reset()
    {
        _copies = Array.ConvertAll(Chords, static c => (IMidiChord)new MidiChord((int[])c.MidiChord.MidiNumbers.Clone()));
        CurrentUserActionIndex = 0;
        CurrentChordsIndex = 0;
        HasReachedEnd = false;
        OnCurrentChodeDidChange?.Invoke(this, GetCurrentMidiChord());
    }

    /// <summary>Moves to the next action; past the last one, marks the end and stays on the last.</summary>
    public bool MoveNextUserAction()
    {
        if (CurrentUserActionIndex + 1 < UserActions.Length)
        {
            CurrentUserActionIndex++;
            return true;
        }

        HasReachedEnd = true;
        return false;
    }

    /// <summary>Moves to the next chord and announces it; on the last chord, does nothing.</summary>
    public bool MoveNextChord()
    {
        if (!IsNextChordExist)
        {
            return false;
        }

        CurrentChordsIndex++;
        OnCurrentChodeDidChange?.Invoke(this, GetCurrentMidiChord());
        return true;
    }

    /// <summary>A copy of the chord in force, so no caller can change the sheet; made once per chord and run, as the chord bar asks every frame.</summary>
    public IMidiChord GetCurrentMidiChord() => _copies[CurrentChordsIndex];

    public bool GetIsMuteRepresentationEnabled() => false;

    /// <summary>Lets go of the actions and chords, for a holder that keeps the sheet after its run.</summary>
    public void Dispose()
    {
        UserActions = [];
        Chords = [];
        _copies = [];
    }
}
