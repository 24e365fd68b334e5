/*
 * Gives Arranger one static plan, whose sections are laid out in list order. Both chorus entries
 * read the same two constants, so an edit to either constant changes both choruses.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>An original country song in G: boom-chick bass picks and strums, busy eighths in the chorus, an arpeggiated bridge.</summary>
public static class AmberRoad
{
    /// <summary>
    /// The bars must hold 4 beats each, as 1.5 + 0.5 + 1 + 1 does in the first, and their number
    /// must match the eight bars of ChorusChords, or Arranger refuses the plan.
    /// </summary>
    private const string Chorus = "E5:1.5 D5:0.5 E5:1 G5:1 | D5:2 B4:2 | A4:1 B4:1 C5:1 D5:1 | B4:2 G4:2 | E5:1.5 D5:0.5 E5:1 G5:1 | G5:1 F#5:0.5 E5:0.5 D5:2 | C5:1 B4:1 A4:1 F#4:1 | G4:4";
    private const string ChorusChords = "C | G | D | G | C | G | D | G";

    /// <summary>
    /// At 100 beats a minute an eighth step lasts 0.3 s, above Arranger's 0.2 s limit. The bridge's
    /// '4' needs four sounding strings on each of its chords.
    /// </summary>
    public static readonly SongPlan Plan = new(
        "amber_road",
        "Amber Road",
        "Corvane",
        1,
        "Medium",
        100,
        4,
        Styles.Country,
        [
            new(Intro, "G | C | G | D", string.Empty, "1.D.2.D."),
            new(
                SectionKind.Verse,
                "G | G | C | G | D | C | G | D",
                "D4:1 G4:1 A4:1 B4:1 | D5:2 B4:2 | C5:1 B4:1 A4:1 G4:1 | B4:3 r:1 | A4:1 F#4:1 A4:1 D5:1 | E5:1 D5:1 C5:1 A4:1 | B4:1 G4:1 D4:1 G4:1 | A4:3 r:1",
                "1.D.2.DU"),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DUDUDU"),
            new(
                Bridge,
                "Em | C | G | D | Em | C | D | D",
                "B4:2 E5:2 | E5:1 D5:1 C5:2 | B4:2 G4:2 | A4:4 | B4:2 E5:2 | G5:1 E5:1 C5:2 | D5:2 F#5:2 | A5:4",
                "1.3.4.3."),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DUDUDU"),
            new(Outro, "C | D | G | G", "E5:2 D5:2 | A4:2 F#4:2 | G4:4 | G4:4", "D.DUDUDU | D.DUDUDU | 1.D.2.DU | D......."),
        ]);
}
