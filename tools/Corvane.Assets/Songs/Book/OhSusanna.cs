/*
 * Holds one static plan in which both choruses share seven bars of melody and differ only in the
 * eighth.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>Stephen Foster's 1848 song on a train beat: a picked bass and a strum a bar in the verse, four strums and an up-stroke in the chorus.</summary>
public static class OhSusanna
{
    private const string VerseChords = "G | G | G | D7 | G | G | D7 | G";
    private const string Verse = "B4:1 D5:1 D5:1.5 E5:0.5 | D5:1 B4:1 G4:1.5 A4:0.5 | B4:1 B4:1 A4:1 G4:1 | A4:3 G4:0.5 A4:0.5 | B4:1 D5:1 D5:1.5 E5:0.5 | D5:1 B4:1 G4:1.5 A4:0.5 | B4:1 B4:1 A4:1 A4:1 | G4:4";
    private const string ChorusChords = "C | G | D7 | D7 | G | G | D7 | G";
    /// <summary>
    /// Seven bars, closed by a bar line and a space. The space matters: melody tokens are split at
    /// spaces, so without it the bar line and the appended note would become one token.
    /// </summary>
    private const string ChorusHead = "C5:2 E5:1 E5:1 | D5:1 D5:1 B4:1 G4:1 | A4:4 | r:3 G4:0.5 A4:0.5 | B4:1 D5:1 D5:1.5 E5:0.5 | D5:1 B4:1 G4:1.5 A4:0.5 | B4:1 B4:1 A4:1 A4:1 | ";

    /// <summary>
    /// The first chorus ends with two half-beat notes that lead into the second verse, while the
    /// second holds G4 for 4 beats before the outro. Both endings add 4 beats, which completes the
    /// 32 that the eight chords need.
    /// </summary>
    public static readonly SongPlan Plan = new(
        "oh_susanna",
        "Oh! Susanna",
        "Stephen Foster",
        0,
        "Easy",
        104,
        4,
        Styles.Country,
        [
            new(Intro, "G | D7", "r:4 | r:3 G4:0.5 A4:0.5", "........"),
            new(SectionKind.Verse, VerseChords, Verse, "1...D..."),
            new(SectionKind.Chorus, ChorusChords, ChorusHead + "G4:3 G4:0.5 A4:0.5", "D.D.D.DU"),
            new(SectionKind.Verse, VerseChords, Verse, "1...D..."),
            new(SectionKind.Chorus, ChorusChords, ChorusHead + "G4:4", "D.D.D.DU"),
            new(Outro, "D7 | G", "A4:4 | G4:4", "D.D.D.D. | D......."),
        ]);
}
