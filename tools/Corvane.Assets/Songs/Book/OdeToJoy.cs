/*
 * Holds one static plan that plays the same 16 bars of chords and melody as verse and chorus; only
 * the section kind and the guitar patterns differ.
 */
using Corvane.Assets.Songs.Music;
using static Corvane.Assets.Songs.Music.SectionKind;

namespace Corvane.Assets.Songs.Book;

/// <summary>Beethoven's theme with a rock band: eighth-note strumming, then picks woven into the chorus.</summary>
public static class OdeToJoy
{
    /// <summary>
    /// Split bars give each chord 2 beats. The D ending the verse joins the D opening the chorus
    /// into one chord of 6 beats, 3 s at 120 a minute.
    /// </summary>
    private const string Chords = "D | A | D | A | D | A | D | A D | A D | A D | A | D A | D | A | D | A D";
    private const string Theme = "F#5:1 F#5:1 G5:1 A5:1 | A5:1 G5:1 F#5:1 E5:1 | D5:1 D5:1 E5:1 F#5:1 | F#5:1.5 E5:0.5 E5:2 | F#5:1 F#5:1 G5:1 A5:1 | A5:1 G5:1 F#5:1 E5:1 | D5:1 D5:1 E5:1 F#5:1 | E5:1.5 D5:0.5 D5:2 | E5:1 E5:1 F#5:1 D5:1 | E5:1 F#5:0.5 G5:0.5 F#5:1 D5:1 | E5:1 F#5:0.5 G5:0.5 F#5:1 E5:1 | D5:1 E5:1 A4:2 | F#5:1 F#5:1 G5:1 A5:1 | A5:1 G5:1 F#5:1 E5:1 | D5:1 D5:1 E5:1 F#5:1 | E5:1.5 D5:0.5 D5:2";

    /// <summary>
    /// In the chorus's split bar 9 the picks fall on A and the strums on D; in the other split bars
    /// the second pattern's '1' falls on the second chord.
    /// </summary>
    public static readonly SongPlan Plan = new(
        "ode_to_joy",
        "Ode to Joy",
        "Ludwig van Beethoven",
        1,
        "Medium",
        120,
        4,
        Styles.Rock,
        [
            new(Intro, "D | A", string.Empty, "D.D.D.D. | D.D.D.DU"),
            new(SectionKind.Verse, Chords, Theme, "D.DUD.DU"),
            new(SectionKind.Chorus, Chords, Theme, "1.3.D.DU | D.DU1.D."),
            new(Outro, "A | D", "E5:4 | D5:4", "D.DUD.DU | D......."),
        ]);
}
