/*
 * Holds one static plan whose verse and chorus each come twice, built from shared chord and melody
 * constants.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>An original pentatonic song in D: off-beat strums and a picked bass in the chorus. Comes by download.</summary>
public static class LanternFestival
{
    /// <summary>
    /// The bar "G A" gives each chord 2 of the 4 beats. In the verse pattern the strums on steps 0
    /// and 3 then fall on G, and those on steps 4 and 6 on A.
    /// </summary>
    private const string VerseChords = "D | Bm | G | A | D | Bm | G A | D";
    private const string Verse = "F#5:1 A5:1 B5:1 A5:1 | F#5:2 D5:2 | E5:1 F#5:1 A5:1 B5:1 | A5:4 | F#5:1 A5:1 B5:1 D6:1 | B5:2 A5:2 | B5:1 A5:1 F#5:1 E5:1 | D5:4";
    private const string ChorusChords = "G | A | D | Bm | G | A | D | D";
    private const string Chorus = "D6:2 B5:1 A5:1 | E5:2 F#5:1 A5:1 | F#5:1.5 E5:0.5 D5:2 | B4:2 D5:2 | D6:2 B5:1 A5:1 | E5:1 F#5:1 A5:1 B5:1 | A5:1.5 F#5:0.5 E5:1 F#5:1 | D5:4";

    /// <summary>
    /// The '1' in the chorus pattern picks the lowest-numbered sounding string of the chord, on
    /// beat 2 of the bar counted from 0. The first chorus's two closing bars of D run into the D
    /// that opens the next verse, making one chord of three bars.
    /// </summary>
    public static readonly SongPlan Plan = new(
        "lantern_festival",
        "Lantern Festival",
        "Corvane",
        1,
        "Medium",
        88,
        4,
        Styles.Pop,
        [
            new(Intro, "D | Bm | G | A", "A5:4 | F#5:4 | E5:4 | A5:4", "1.3.4.3."),
            new(SectionKind.Verse, VerseChords, Verse, "D..UD.U."),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DU1.DU"),
            new(SectionKind.Verse, VerseChords, Verse, "D..UD.U."),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DU1.DU"),
            new(Outro, "G A | D", "B5:2 A5:2 | D5:4", "D..UD.U. | D......."),
        ]);
}
