namespace Corvane.Assets.Songs.Music;

/// <summary>
/// A song laid out in seconds on its accompaniment's time line: the one source of both the sheet and the audio,
/// so that every strum of the sheet falls where the band plays it.
/// </summary>
public sealed class Arrangement(SongPlan plan)
{
    public SongPlan Plan { get; } = plan;

    /// <summary>Where the first bar starts: a moment of silence lets the first hit stand clear.</summary>
    public double Start { get; init; }

    /// <summary>The end of the last bar.</summary>
    public double End { get; set; }

    /// <summary>The accompaniment's length: the last bar and the ring of its final chord.</summary>
    public double Duration { get; set; }

    public List<SectionSpan> Sections { get; } = [];

    public List<ChordSpan> Chords { get; } = [];

    public List<SheetAction> Actions { get; } = [];

    public List<LeadNote> Melody { get; } = [];

    public List<Note> Bass { get; } = [];

    public List<Note> ElectricPiano { get; } = [];

    public List<Note> Organ { get; } = [];

    public List<DrumHit> Drums { get; } = [];
}
