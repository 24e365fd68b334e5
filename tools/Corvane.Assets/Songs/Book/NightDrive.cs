/*
 * Holds one static plan of 56 bars, in which two verses and three choruses share their constants
 * and a bridge leads into the last chorus.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>An original synth-pop song in E minor, the hardest built in: syncopated strums, running eighths and a picked riff.</summary>
public static class NightDrive
{
    /// <summary>
    /// The verse has two guitar patterns that alternate, so the picked one always falls on C or D
    /// here; moving a chord to another bar also changes how it is played.
    /// </summary>
    private const string VerseChords = "Em | C | G | D | Em | C | G | D";
    private const string Verse = "E5:1.5 D5:0.5 B4:2 | G4:1 A4:1 B4:2 | D5:1.5 B4:0.5 G4:2 | F#4:1 A4:1 D5:2 | E5:1.5 F#5:0.5 G5:2 | E5:1 G5:1 E5:2 | D5:1 B4:1 G4:1 B4:1 | A4:4";
    private const string ChorusChords = "C | D | Em | Em | C | D | B7 | B7";
    private const string Chorus = "G5:2 E5:1 G5:1 | F#5:2 D5:1 F#5:1 | E5:1 D5:1 B4:1 G4:1 | B4:4 | G5:2 E5:1 G5:1 | A5:2 F#5:1 A5:1 | F#5:1 E5:1 D#5:1 F#5:1 | B4:4";

    /// <summary>
    /// At 124 beats a minute an eighth step lasts about 0.242 s, so the bridge's eight picks in a
    /// row stay above the 0.2 s minimum. Its '4' needs four sounding strings on each bridge chord,
    /// while the melody holds one note a bar above the picks.
    /// </summary>
    public static readonly SongPlan Plan = new(
        "night_drive",
        "Night Drive",
        "Corvane",
        2,
        "Hard",
        124,
        4,
        Styles.Synth,
        [
            new(Intro, "Em | C | G | D", string.Empty, "1.2.3.4. | 1.2.3.4. | 1.2.3.4. | D.D.D.DU"),
            new(SectionKind.Verse, VerseChords, Verse, "D..U.UDU | 1.3.4.3."),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DUDUDU | D.DU.UDU"),
            new(SectionKind.Verse, VerseChords, Verse, "D..U.UDU | 1.3.4.3."),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DUDUDU | D.DU.UDU"),
            new(Bridge, "Em | Em | C | C | G | G | D | D", "E5:4 | G5:4 | E5:4 | C5:4 | D5:4 | B4:4 | A4:4 | F#4:4", "12343234"),
            new(SectionKind.Chorus, ChorusChords, Chorus, "D.DUDUDU | D.DU.UDU"),
            new(Outro, "C | D | Em | Em", "G5:2 E5:2 | F#5:2 A5:2 | E5:4 | E5:4", "D.DUDUDU | D.DUDUDU | 1.2.3.4. | D......."),
        ]);
}
