/*
 * Holds one static plan in three-beat bars, so each guitar pattern has six eighth steps and each
 * melody bar adds up to 3 beats.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>The traditional English tune in A minor: picked arpeggios in the verse, strums in the chorus. Comes by download.</summary>
public static class Greensleeves
{
    /// <summary>
    /// The intro's rests still count as beats and place A4 as a pick-up to the verse. The chorus's
    /// two patterns alternate, so its even bars get the extra up-strum. The chorus ends on two bars
    /// of Am and the outro adds two more, which Arranger joins into one chord of 12 beats, 7.5 s at
    /// this tempo.
    /// </summary>
    public static readonly SongPlan Plan = new(
        "greensleeves",
        "Greensleeves",
        "Traditional",
        0,
        "Medium",
        96,
        3,
        Styles.Waltz,
        [
            new(Intro, "Am | E", "r:3 | r:2 A4:1", "1.3.4. | 1.3.4."),
            new(
                SectionKind.Verse,
                "Am | C | G | Em | Am | Am | E | E | Am | C | G | Em | Am | E | Am | Am",
                "C5:2 D5:1 | E5:1.5 F5:0.5 E5:1 | D5:2 B4:1 | G4:1.5 A4:0.5 B4:1 | C5:2 A4:1 | A4:1.5 G#4:0.5 A4:1 | B4:2 G#4:1 | E4:2 A4:1 | C5:2 D5:1 | E5:1.5 F5:0.5 E5:1 | D5:2 B4:1 | G4:1.5 A4:0.5 B4:1 | C5:1.5 B4:0.5 A4:1 | G#4:1.5 F#4:0.5 G#4:1 | A4:3 | A4:3",
                "1.3.4."),
            new(
                SectionKind.Chorus,
                "C | G | G | Em | Am | Am | E | E | C | G | G | Em | Am | E | Am | Am",
                "G5:3 | G5:1.5 F#5:0.5 E5:1 | D5:2 B4:1 | G4:1.5 A4:0.5 B4:1 | C5:2 A4:1 | A4:1.5 G#4:0.5 A4:1 | B4:2 G#4:1 | E4:3 | G5:3 | G5:1.5 F#5:0.5 E5:1 | D5:2 B4:1 | G4:1.5 A4:0.5 B4:1 | C5:1.5 B4:0.5 A4:1 | G#4:1.5 F#4:0.5 G#4:1 | A4:3 | A4:3",
                "1.D.D. | 1.DUD."),
            new(Outro, "Am | Am", "r:3 | A4:3", "1.3.4. | D....."),
        ]);
}
