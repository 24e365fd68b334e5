/*
 * Holds one static plan that plays the same verse and chorus twice from shared constants, so the
 * repeats can't drift apart.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>An original pop song in C: a picked intro, down-up strumming, the classic folk pattern in the chorus.</summary>
public static class HarbourLights
{
    private const string VerseChords = "C | G | Am | F | C | G | F | G";
    /// <summary>
    /// The rests closing bars 4 and 8 are needed: without them those bars would last 3 beats, and
    /// Arranger would refuse the bar line or the total.
    /// </summary>
    private const string Verse = "E4:1 G4:1 G4:1 E4:1 | D4:1 G4:1 B4:2 | C5:1 B4:1 A4:1 E4:1 | F4:3 r:1 | E4:1 G4:1 C5:1 B4:1 | B4:1 A4:1 G4:2 | A4:1 G4:1 F4:1 A4:1 | G4:3 r:1";
    private const string ChorusChords = "F | C | G | Am | F | C | G | C";
    private const string Chorus = "C5:2 A4:1 C5:1 | E5:2 D5:1 C5:1 | D5:1.5 B4:0.5 G4:2 | A4:1 B4:1 C5:2 | C5:2 A4:1 F4:1 | G4:1 C5:1 E5:2 | D5:1 C5:1 B4:1 D5:1 | C5:4";

    /// <summary>
    /// The first chorus ends on C and the second verse starts on C, so Arranger makes one chord of
    /// those two bars. The outro lists a pattern for each of its four bars, to end on a single
    /// strum.
    /// </summary>
    public static readonly SongPlan Plan = new(
        "harbour_lights",
        "Harbour Lights",
        "Corvane",
        0,
        "Easy",
        92,
        4,
        Styles.Pop,
        [
            new(Intro, "C | G | Am | F", string.Empty, "1.3.4.3."),
            new(SectionKind.Verse, VerseChords, Verse, "D...DU.."),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DU.UDU"),
            new(SectionKind.Verse, VerseChords, Verse, "D...DU.."),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DU.UDU"),
            new(Outro, "F | G | C | C", "A4:2 C5:2 | B4:2 D5:2 | C5:4 | C5:4", "D...DU.. | D...DU.. | D.DU.UDU | D......."),
        ]);
}
