/*
 * Holds one static plan of 56 bars, with verse and chorus constants reused and a picked bridge
 * before the last chorus.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>An original rock song in A minor at 132 beats a minute: unbroken eighth strums and a picked riff. Comes by download.</summary>
public static class SkylineSprint
{
    /// <summary>
    /// Eight bars, as many as in Verse; the closing E leads to the F that opens the chorus, so no
    /// chord is carried over the border.
    /// </summary>
    private const string VerseChords = "Am | F | C | G | Am | F | C | E";
    private const string Verse = "A4:1 C5:1 E5:1.5 D5:0.5 | C5:2 A4:2 | G4:1 C5:1 E5:1 G5:1 | D5:4 | A4:1 C5:1 E5:1.5 D5:0.5 | C5:1 A4:1 F4:2 | E4:1 G4:1 C5:1 E5:1 | G#4:4";
    private const string ChorusChords = "F | G | C | Am | F | G | E | E";
    private const string Chorus = "A5:2 G5:1 F5:1 | G5:2 D5:2 | E5:1 G5:1 C6:2 | A5:2 E5:2 | A5:2 G5:1 F5:1 | G5:1 B5:1 D6:2 | B5:1 G#5:1 E5:2 | E5:4";

    /// <summary>
    /// At 132 beats a minute an eighth step lasts about 0.227 s, close to the 0.2 s minimum: a
    /// tempo of 160 would give 0.1875 s and be refused. The picks in the bridge, and in the outro's
    /// third bar on Am, need four sounding strings on each chord they meet.
    /// </summary>
    public static readonly SongPlan Plan = new(
        "skyline_sprint",
        "Skyline Sprint",
        "Corvane",
        2,
        "Hard",
        132,
        4,
        Styles.Rock,
        [
            new(Intro, "Am | F | C | G", string.Empty, "D...D... | D...D... | D...D... | D.D.DUDU"),
            new(SectionKind.Verse, VerseChords, Verse, "D..UDUDU"),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DUDUDU | DUDU.UDU"),
            new(SectionKind.Verse, VerseChords, Verse, "D..UDUDU"),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DUDUDU | DUDU.UDU"),
            new(Bridge, "Am | Am | F | F | C | C | E | E", "E5:4 | A5:4 | A5:4 | F5:4 | G5:4 | E5:4 | G#5:4 | B5:4", "12343234"),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DUDUDU | DUDU.UDU"),
            new(Outro, "F | G | Am | Am", "A5:2 F5:2 | G5:2 B5:2 | A5:4 | A5:4", "D.DUDUDU | D.DUDUDU | 12343234 | D......."),
        ]);
}
