using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>The traditional hymn as a waltz: a picked bass note and two strums a bar, the first up-strums in the chorus.</summary>
public static class AmazingGrace
{
    private const string Chords = "G | G | C | G | G | Em | D | D | G | G | C | G | G | Em | D | G";
    private const string Tune = "G4:2 B4:0.5 G4:0.5 | B4:2 A4:1 | G4:2 E4:1 | D4:2 D4:1 | G4:2 B4:0.5 G4:0.5 | B4:2 A4:1 | D5:3 | D5:2 B4:1 | D5:2 B4:0.5 D5:0.5 | B4:2 G4:1 | D4:2 E4:1 | G4:2 E4:1 | D4:2 D4:1 | G4:2 B4:0.5 G4:0.5 | B4:2 A4:1 | ";

    public static readonly SongPlan Plan = new(
        "amazing_grace",
        "Amazing Grace",
        "Traditional",
        0,
        "Easy",
        80,
        3,
        Styles.Waltz,
        [
            new(Intro, "G | D", "r:3 | r:2 D4:1", "......"),
            new(SectionKind.Verse, Chords, Tune + "G4:2 D4:1", "1.D.D."),
            new(SectionKind.Chorus, Chords, Tune + "G4:3", "1.D.D. | 1.DUD."),
            new(Outro, "C | G", "E4:3 | D4:3", "1.D.D. | D....."),
        ]);
}
