using Brolt.Audio;

namespace Corvane.Game.Tests.Guitar;

/// <summary>A synthesizer that writes down what it is asked to play: "on 0 48 63", "off 0 43", "stop".</summary>
internal sealed class RecordingSynth : SamplingSynthUnit
{
    public List<string> Calls { get; } = [];

    /// <summary>The notes started, in order.</summary>
    public IEnumerable<int> NotesOn => Calls.Where(c => c.StartsWith("on ", StringComparison.Ordinal)).Select(c => int.Parse(c.Split(' ')[2], System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>What the next instrument load answers; success unless set.</summary>
    public LoadingResult NextLoad { get; set; } = LoadingResult.Ok;

    public List<string> Loaded { get; } = [];

    public void LoadExternal(string diskDirectoryPath, Action<LoadingResult> completion) => LoadInternal(diskDirectoryPath, completion);

    public void LoadInternal(string resourceDirectoryPath, Action<LoadingResult> completion)
    {
        Loaded.Add(resourceDirectoryPath);
        completion(NextLoad);
    }

    public void NoteOn(int trackIndex, int noteNumber, int velocity) => Calls.Add($"on {trackIndex} {noteNumber} {velocity}");

    public void NoteOff(int trackIndex, int noteNumber) => Calls.Add($"off {trackIndex} {noteNumber}");

    public void PedalOn(int trackIndex) => Calls.Add("pedal on");

    public void PedalOff(int trackIndex) => Calls.Add("pedal off");

    public void StopAllNotes(bool clearAudio) => Calls.Add("stop");

    public void SetNumberTracks(int nbTracks)
    {
    }
}
