namespace Corvane.Assets.Songs.Music;

/// <summary>
/// One song as the song book describes it: everything the sheet and the accompaniment are both made from.
/// <see cref="Type"/> is the catalogue kind (0 free, 1 unlockable, 2 VIP).
/// </summary>
public sealed record SongPlan(
    string Id,
    string Title,
    string Artist,
    int Type,
    string Difficulty,
    double Tempo,
    int BeatsPerBar,
    Style Style,
    IReadOnlyList<Section> Form)
{
    public double BeatSeconds => 60 / Tempo;

    public double BarSeconds => BeatSeconds * BeatsPerBar;
}
