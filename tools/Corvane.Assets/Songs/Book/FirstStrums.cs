/*
 * Holds one static plan of 28 bars; 112 beats at 84 a minute last 80 s, so after the 0.25 s
 * lead-in the last bar ends at 80.25 s.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>The tutorial: one slow down-strum a bar, then two, over four friendly chords.</summary>
public static class FirstStrums
{
    private const string Verse = "B4:2 D5:2 | E5:2 C5:2 | B4:1 A4:1 G4:2 | A4:4 | B4:2 D5:2 | E5:1 G5:1 E5:2 | D5:1 C5:1 A4:2 | G4:4";
    private const string Chorus = "E5:1.5 D5:0.5 C5:2 | D5:1.5 B4:0.5 G4:2 | A4:1 B4:1 C5:1 A4:1 | B4:2 G4:2 | E5:1.5 D5:0.5 C5:1 E5:1 | D5:2 B4:2 | A4:1 F#4:1 A4:1 C5:1 | G4:4";
    private const string ChorusChords = "C | G | D | G | C | G | D | G";

    /// <summary>
    /// The intro's eight dots give no actions, so the player's first strum falls on the verse's
    /// downbeat, beat 8, at 5.9643 s. The empty intro melody is skipped instead of being checked
    /// against its bars.
    /// </summary>
    public static readonly SongPlan Plan = new(
        "first_strums",
        "First Strums",
        "Corvane",
        0,
        "Tutorial",
        84,
        4,
        Styles.Folk,
        [
            new(Intro, "G | D", string.Empty, "........"),
            new(SectionKind.Verse, "G | C | G | D | G | C | D | G", Verse, "D......."),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D...D..."),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D...D..."),
            new(Outro, "C | G", "E5:2 D5:2 | B4:4", "D...D... | D......."),
        ]);
}
