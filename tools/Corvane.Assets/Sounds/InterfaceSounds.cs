using Corvane.Assets.Dsp;

namespace Corvane.Assets.Sounds;

/// <summary>
/// The end screen's sounds and the click, by their packaged names under "SamplesBrolt/": applause, a chime
/// for each of the first stars, a brighter arpeggio for the last one, the counter's ticking and a click.
/// All in C major so that they sit together.
/// </summary>
public static class InterfaceSounds
{
    public const int SampleRate = 48000;

    public static readonly IReadOnlyList<(string Name, Func<double[]> Render)> All =
    [
        ("ivorel_applause", Applause),
        ("ivorel_scoreStar1", FirstStars),
        ("ivorel_scoreStar2", LastStar),
        ("ivorel_scoreUp", ScoreUp),
        ("ivorel_click", Click),
    ];

    /// <summary>A small crowd clapping: each clapper keeps a tempo of their own and stops at their own time.</summary>
    private static double[] Applause()
    {
        var random = new SeededRandom(SeededRandom.SeedFrom("applause"));
        var buffer = new double[(int)(3.4 * SampleRate)];
        for (var clapper = 0; clapper < 28; clapper++)
        {
            var rate = random.Range(3.4, 5.2);
            var centre = random.Range(900, 2600);
            var level = random.Range(0.4, 1.0);
            var stop = random.Range(1.6, 3.1);
            for (var t = random.Range(0, 0.25); t < stop; t += (1 / rate) * random.Range(0.92, 1.08))
            {
                var fade = t < 0.3 ? t / 0.3 : 1;
                Voices.NoiseBurst(buffer, SampleRate, t, centre, 1.3, level * fade, random.Range(0.006, 0.013), random);
            }
        }

        Biquad.HighPass(250, 0.7, SampleRate).Process(buffer);
        return buffer;
    }

    private static double[] FirstStars()
    {
        var buffer = new double[(int)(1.1 * SampleRate)];
        Voices.Bell(buffer, SampleRate, 0, Note(76), 0.8, 0.22);
        Voices.Bell(buffer, SampleRate, 0.045, Note(79), 0.5, 0.2);
        Voices.Bell(buffer, SampleRate, 0.09, Note(88), 0.25, 0.12);
        return buffer;
    }

    private static double[] LastStar()
    {
        var buffer = new double[(int)(1.8 * SampleRate)];
        int[] arpeggio = [72, 76, 79, 84, 88];
        for (var i = 0; i < arpeggio.Length; i++)
        {
            Voices.Bell(buffer, SampleRate, i * 0.055, Note(arpeggio[i]), 0.6 - (0.06 * i), 0.28);
        }

        Voices.Bell(buffer, SampleRate, 0, Note(60), 0.35, 0.35);
        return buffer;
    }

    /// <summary>Ticks that climb while the score counts up; the end screen stops it when the count is done.</summary>
    private static double[] ScoreUp()
    {
        const double seconds = 3.0;
        var buffer = new double[(int)(seconds * SampleRate)];
        var tick = 0;
        for (var t = 0.0; t < seconds - 0.05; t += 1 / 16.0, tick++)
        {
            var frequency = 880 * Math.Pow(2, t / seconds);
            Voices.Blip(buffer, SampleRate, t, frequency, tick % 2 == 0 ? 0.5 : 0.38, 0.012);
        }

        return buffer;
    }

    private static double[] Click()
    {
        var buffer = new double[(int)(0.06 * SampleRate)];
        Voices.Blip(buffer, SampleRate, 0, 1400, 0.5, 0.005);
        Voices.NoiseBurst(buffer, SampleRate, 0, 3500, 1.0, 0.6, 0.0015, new SeededRandom(SeededRandom.SeedFrom("click")));
        return buffer;
    }

    private static double Note(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);
}
