/*
 * Holds one static plan that uses the same 16 bars for verse and chorus, told apart by section
 * kind and guitar patterns.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>The traditional parade tune: syncopated strums, then bass picks between the strums in the chorus.</summary>
public static class WhenTheSaints
{
    /// <summary>
    /// The seven opening bars of C become one chord of 28 beats, 15 s at 112 a minute.
    /// </summary>
    private const string Chords = "C | C | C | C | C | C | C | G7 | C | C | C | F | C | C | G7 | C";
    /// <summary>
    /// The opening rests move the position on without adding a note, so each phrase enters on the
    /// second beat.
    /// </summary>
    private const string Tune = "r:1 C5:1 E5:1 F5:1 | G5:4 | r:1 C5:1 E5:1 F5:1 | G5:4 | r:1 C5:1 E5:1 F5:1 | G5:2 E5:2 | C5:2 E5:2 | D5:4 | r:1 E5:1 E5:1 D5:1 | C5:3 C5:1 | E5:2 G5:1 G5:1 | F5:4 | r:1 E5:1 F5:1 G5:1 | E5:2 C5:2 | D5:4 | C5:4";

    public static readonly SongPlan Plan = new(
        "when_the_saints",
        "When the Saints",
        "Traditional",
        1,
        "Medium",
        112,
        4,
        Styles.March,
        [
            new(Intro, "C | G7", string.Empty, "D.D.D.D."),
            new(SectionKind.Verse, Chords, Tune, "D.DUD.DU"),
            new(SectionKind.Chorus, Chords, Tune, "1.D.2.DU | D.DU.UDU"),
            new(Outro, "G7 | C", "D5:4 | C5:4", "D.DUD.DU | D......."),
        ]);
}
