using Corvane.Engine.Audio;

namespace Corvane.Platform.Audio;

/// <summary>A recorded instrument played by MIDI note on numbered tracks, with at most a set number of notes at once.</summary>
public sealed class SamplingSynthUnit
{
    private readonly AudioContext _context;
    private readonly SamplingSynth _synth;

    internal SamplingSynthUnit(AudioContext context, int numberTracks, int maxNumberSimultaneousNotes)
    {
        _context = context;
        _synth = context.Mixer.CreateSynth(numberTracks, maxNumberSimultaneousNotes);
    }

    /// <summary>Reads the packaged configuration at <paramref name="instrumentResourcePath"/> during the call.</summary>
    public Instrument CreateInternalInstrument(string instrumentResourcePath)
    {
        var file = _context.ResolveAsset(instrumentResourcePath);
        var folder = Path.GetDirectoryName(instrumentResourcePath.Replace('\\', '/'))?.Replace('\\', '/') ?? "";
        return Instrument.Parse(File.ReadAllText(file), folder, isInternal: true, instrumentResourcePath);
    }

    /// <summary>Reads the configuration file at <paramref name="instrumentDiskPath"/> during the call.</summary>
    public Instrument CreateExternalInstrument(string instrumentDiskPath) =>
        Instrument.Parse(
            File.ReadAllText(instrumentDiskPath),
            Path.GetDirectoryName(instrumentDiskPath) ?? "",
            isInternal: false,
            instrumentDiskPath);

    /// <summary>Makes the instrument the one new notes play; its files are decoded now unless extracted before.</summary>
    public void Load(Instrument instrument)
    {
        var clips = new Dictionary<int, AudioClip>();
        foreach (var (note, path) in instrument.Notes)
        {
            clips[note] = _context.LoadClip(instrument.IsInternalInstrument() ? _context.ResolveAsset(path) : path);
        }

        _synth.Load(new SynthInstrument(instrument.Name, clips, instrument.ReleaseSeconds, instrument.Gain));
    }

    public void PlayNote(int trackIndex, int midiNote, int velocity) => _synth.NoteOn(trackIndex, midiNote, velocity);

    public void StopNote(int trackIndex, int midiNote) => _synth.NoteOff(trackIndex, midiNote);

    public void SetPedalStatus(int trackIndex, bool enable) => _synth.SetPedal(trackIndex, enable);

    public void SetNumberOfTracks(int numberTracks) => _synth.SetTrackCount(numberTracks);

    public void StopAllNotes(int trackIndex) => _synth.StopAllNotes(trackIndex);

    internal void Destroy() => _context.Mixer.Remove(_synth);
}
