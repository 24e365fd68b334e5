/*
 * Answers both load requests with Ok inside the call itself, counts note-ons whatever their track,
 * number or velocity, and lets the remaining calls do nothing.
 */
namespace Corvane.Game.Tests.Guitar;

/// <summary>Counts notes without writing anything down, so that only the game's own allocations show.</summary>
internal sealed class CountingSynth : Brolt.Audio.SamplingSynthUnit
{
    public int NotesOn { get; private set; }

    public void LoadExternal(string diskDirectoryPath, Action<Brolt.Audio.LoadingResult> completion) => completion(Brolt.Audio.LoadingResult.Ok);

    public void LoadInternal(string resourceDirectoryPath, Action<Brolt.Audio.LoadingResult> completion) => completion(Brolt.Audio.LoadingResult.Ok);

    /// <summary>
    /// Velocity is not looked at, so a note-on with velocity 0 counts too, and the total never goes
    /// down.
    /// </summary>
    public void NoteOn(int trackIndex, int noteNumber, int velocity) => NotesOn++;

    public void NoteOff(int trackIndex, int noteNumber)
    {
    }

    public void PedalOn(int trackIndex)
    {
    }

    public void PedalOff(int trackIndex)
    {
    }

    public void StopAllNotes(bool clearAudio)
    {
    }

    public void SetNumberTracks(int nbTracks)
    {
    }
}
