using Corvane.Assets.Instruments;

namespace Corvane.Assets.Previews;

/// <summary>One short original phrase for each guitar, written in the idiom the guitar is made for.</summary>
public static class PreviewPieces
{
    public static readonly IReadOnlyDictionary<string, Func<Phrase>> ByGuitar = new Dictionary<string, Func<Phrase>>
    {
        [GuitarModels.Folk.Id] = Folk,
        [GuitarModels.Classic.Id] = Classic,
        [GuitarModels.Rock.Id] = Rock,
        [GuitarModels.Jazz.Id] = Jazz,
        [GuitarModels.TwelveStrings.Id] = TwelveStrings,
    };

    /// <summary>G, Cadd9, Em7, D: bass note, then down, down, up; home to a ringing G.</summary>
    private static Phrase Folk()
    {
        var phrase = new Phrase(0.6);
        (string Shape, int Bass)[] bars = [("320033", 0), ("x32033", 1), ("022033", 0), ("xx0232", 2)];
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var (shape, bass) = bars[bar];
            var at = bar * 2.0;
            phrase.Pick(at, bass, Fretboard.Shape(shape)[bass]!.Value, 0.9)
                .Strum(at + 0.5, shape, velocity: 0.7, lowest: bass + 1)
                .Strum(at + 1.0, shape, velocity: 0.75, lowest: bass)
                .Strum(at + 1.5, shape, down: false, velocity: 0.55, lowest: 2);
        }

        return phrase.Strum(8, "320033", velocity: 0.9, sweepSeconds: 0.05);
    }

    /// <summary>Fingerpicked A minor: bass with the thumb, fingers rolling over the top strings.</summary>
    private static Phrase Classic()
    {
        var phrase = new Phrase(0.21);
        (string Shape, int Bass)[] bars = [("x02210", 1), ("xx0231", 2), ("020100", 0), ("x02210", 1)];
        int[] fingers = [3, 4, 5, 4, 3];
        for (var bar = 0; bar < bars.Length - 1; bar++)
        {
            var (shape, bass) = bars[bar];
            phrase.Arpeggio(bar * 6, shape, [bass, .. fingers], 1, velocity: 0.75);
        }

        return phrase.Pick(18, 1, 0, 0.85)
            .Strum(18.5, "x02210", velocity: 0.7, sweepSeconds: 0.12, lowest: 2)
            .Pick(21, 5, 5, 0.8);
    }

    /// <summary>Palm-muted E5 chugs answered by ringing power chords, closing on an open E5.</summary>
    private static Phrase Rock()
    {
        var phrase = new Phrase(0.227);
        string?[] riff = ["e", "e", "e", "355xxx", null, "e", "577xxx", null, "e", "e", "e", "x577xx", null, "x355xx", null, null];
        for (var step = 0; step < riff.Length; step++)
        {
            var chord = riff[step];
            if (chord == "e")
            {
                phrase.Strum(step, "022xxx", velocity: 0.85, sweepSeconds: 0.008, muted: 0.14, highest: 1);
            }
            else if (chord is not null)
            {
                phrase.Strum(step, chord, velocity: 0.95, sweepSeconds: 0.012);
            }
        }

        return phrase.Strum(16, "0224xx", velocity: 1, sweepSeconds: 0.015);
    }

    /// <summary>A soft ii–V–I in C with a swung line on top, ending on a rolled Cmaj9.</summary>
    private static Phrase Jazz()
    {
        var phrase = new Phrase(0.72);
        phrase.Strum(0, "x5355x", velocity: 0.7, sweepSeconds: 0.06)
            .Strum(2, "3x345x", velocity: 0.7, sweepSeconds: 0.06)
            .Strum(4, "x3243x", velocity: 0.7, sweepSeconds: 0.06);
        (double Beat, int String, int Fret)[] line = [(5.0, 5, 7), (5.66, 5, 5), (6.0, 5, 3), (6.66, 4, 5), (7.0, 4, 3), (7.66, 5, 0)];
        foreach (var (beat, s, fret) in line)
        {
            phrase.Pick(beat, s, fret, 0.7);
        }

        return phrase.Strum(8, "x3243x", velocity: 0.65, sweepSeconds: 0.14).Pick(9, 5, 3, 0.6);
    }

    /// <summary>Open chords picked as ringing arpeggios, where the doubled courses shimmer.</summary>
    private static Phrase TwelveStrings()
    {
        var phrase = new Phrase(0.25);
        phrase.Arpeggio(0, "xx0230", [2, 3, 4, 5, 4, 3, 4, 5], 1)
            .Arpeggio(8, "x32030", [1, 2, 3, 4, 5, 4, 3, 2], 1)
            .Arpeggio(16, "3x0033", [0, 2, 3, 4, 5, 4, 3, 2], 1);
        return phrase.Strum(24, "xx0230", velocity: 0.85, sweepSeconds: 0.06);
    }
}
