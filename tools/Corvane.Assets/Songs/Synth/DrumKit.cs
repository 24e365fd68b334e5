/*
 * Renders every drum piece up front, then hands the finished sounds out in rotation. The
 * constructor draws all noise and starting phases from one seeded generator and stores four takes
 * per enum value; after that, Next only steps an index and returns a stored array. The private
 * renderers build mono sounds sample by sample from decaying sines, filtered noise or square
 * waves, and all but the kick finish by scaling to their peak. Pan and Level are plain lookups
 * that are not applied to the rendered sound, so whoever mixes the hits has to apply them.
 */
using Corvane.Assets.Dsp;
using Corvane.Assets.Songs.Music;

namespace Corvane.Assets.Songs.Synth;

/// <summary>
/// A synthesised drum kit: pitched-down sine kicks and toms, snares of tone and filtered noise, and cymbals from
/// banks of detuned square waves. Each piece is rendered in a few takes with their own noise, played in turn,
/// so that repeated hits do not sound like one sample.
/// </summary>
public sealed class DrumKit
{
    private const int Takes = 4;

    private readonly int _sampleRate;
    private readonly Dictionary<DrumPiece, double[][]> _takes = [];
    private readonly Dictionary<DrumPiece, int> _next = [];

    public DrumKit(int sampleRate, ulong seed)
    {
        _sampleRate = sampleRate;
        var random = new SeededRandom(seed);
        // The pieces share one generator, so this order is part of the result: adding or
        // reordering enum values, or changing how many draws a renderer makes, alters the noise of
        // the sounds rendered afterwards.
        foreach (var piece in Enum.GetValues<DrumPiece>())
        {
            _takes[piece] = [.. Enumerable.Range(0, Takes).Select(_ => Render(piece, random))];
            _next[piece] = 0;
        }
    }

    /// <summary>Where each piece sits across the stereo field, as a drummer sees the kit from the audience.</summary>
    public static double Pan(DrumPiece piece) => piece switch
    {
        DrumPiece.ClosedHat or DrumPiece.OpenHat => 0.35,
        DrumPiece.Ride => -0.4,
        DrumPiece.Crash => -0.25,
        DrumPiece.Shaker => 0.5,
        DrumPiece.HighTom => 0.3,
        DrumPiece.MidTom => 0,
        DrumPiece.LowTom => -0.35,
        _ => 0,
    };

    /// <summary>Level of each piece at full velocity.</summary>
    public static double Level(DrumPiece piece) => piece switch
    {
        DrumPiece.Kick => 0.6,
        DrumPiece.Snare => 0.45,
        DrumPiece.Rim => 0.28,
        DrumPiece.ClosedHat => 0.13,
        DrumPiece.OpenHat => 0.12,
        DrumPiece.Ride => 0.12,
        DrumPiece.Crash => 0.18,
        DrumPiece.Shaker => 0.1,
        _ => 0.36,
    };

    /// <summary>
    /// Returns the stored array itself, not a copy, so changing it in place would alter later hits
    /// that land on the same take. Each piece counts its own takes: 0, 1, 2, 3, then 0 again.
    /// </summary>
    public double[] Next(DrumPiece piece)
    {
        var index = _next[piece];
        _next[piece] = (index + 1) % Takes;
        return _takes[piece][index];
    }

    private double[] Render(DrumPiece piece, SeededRandom random) => piece switch
    {
        DrumPiece.Kick => Kick(random),
        DrumPiece.Snare => Snare(random),
        DrumPiece.Rim => Rim(random),
        DrumPiece.ClosedHat => Metal(random, 0.12, 0.022, 8000),
        DrumPiece.OpenHat => Metal(random, 0.7, 0.2, 7500),
        DrumPiece.Ride => Ride(random),
        DrumPiece.Crash => Crash(random),
        DrumPiece.Shaker => Shaker(random),
        DrumPiece.HighTom => Tom(random, 196),
        DrumPiece.MidTom => Tom(random, 147),
        _ => Tom(random, 110),
    };

    private double[] Kick(SeededRandom random)
    {
        var sound = new double[Frames(0.55)];
        var click = Biquad.HighPass(1200, 0.7, _sampleRate);
        var phase = 0.0;
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)_sampleRate;
            // The frequency falls from 162 Hz towards 47 Hz with a 32 ms time constant. Because it
            // moves, the phase is summed step by step; multiplying the current frequency by t
            // would bend the pitch wrongly.
            phase += 2 * Math.PI * (47 + (115 * Math.Exp(-t / 0.032))) / _sampleRate;
            var body = Math.Sin(phase) * Math.Exp(-t / 0.26);
            var snap = click.Process(random.Range(-1, 1)) * Math.Exp(-t / 0.0025) * 0.5;
            // Dividing by tanh(1.6) maps an input of 1 back to 1, and louder sums of body and
            // click stay below 1.09, so the kick is bounded without being normalised.
            sound[n] = Math.Tanh(1.6 * (body + snap)) / Math.Tanh(1.6);
        }

        return sound;
    }

    private double[] Snare(SeededRandom random)
    {
        var sound = new double[Frames(0.38)];
        var band = Biquad.BandPass(2600, 0.7, _sampleRate);
        var air = Biquad.HighPass(5500, 0.7, _sampleRate);
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)_sampleRate;
            var tone = (0.55 * Math.Sin(2 * Math.PI * 182 * t) * Math.Exp(-t / 0.045)) + (0.3 * Math.Sin(2 * Math.PI * 331 * t) * Math.Exp(-t / 0.03));
            // One draw feeds both filters, so the band and the air are two colourings of the same
            // noise.
            var noise = random.Range(-1, 1);
            var wires = ((0.9 * band.Process(noise)) + (0.45 * air.Process(noise))) * Math.Exp(-t / 0.11);
            sound[n] = tone + wires;
        }

        return Normalised(sound);
    }

    private double[] Rim(SeededRandom random)
    {
        var sound = new double[Frames(0.09)];
        var band = Biquad.BandPass(1750, 3, _sampleRate);
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)_sampleRate;
            sound[n] = (band.Process(random.Range(-1, 1)) * 2.2 * Math.Exp(-t / 0.012)) + (0.5 * Math.Sin(2 * Math.PI * 820 * t) * Math.Exp(-t / 0.009));
        }

        return Normalised(sound);
    }

    private double[] Metal(SeededRandom random, double seconds, double decay, double centre)
    {
        double[] ratios = [1.0, 1.483, 1.804, 2.546, 2.638, 3.9];
        var sound = new double[Frames(seconds)];
        var band = Biquad.BandPass(centre, 0.9, _sampleRate);
        var high = Biquad.HighPass(centre * 0.75, 0.7, _sampleRate);
        // Starting phases are in cycles, not radians, and are drawn afresh per call, so the
        // squares line up differently in each take.
        var phases = ratios.Select(_ => random.NextDouble()).ToArray();
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)_sampleRate;
            var bank = 0.0;
            for (var k = 0; k < ratios.Length; k++)
            {
                // The sign of a sine is a square wave. With the 340 Hz base the six squares run at
                // about 340, 504, 613, 866, 897 and 1326 Hz, and the filters then keep mostly
                // their upper harmonics.
                bank += Math.Sign(Math.Sin(2 * Math.PI * ((340 * ratios[k] * t) + phases[k])));
            }

            var source = (bank / ratios.Length) + (0.35 * random.Range(-1, 1));
            sound[n] = high.Process(band.Process(source)) * Math.Exp(-t / decay);
        }

        return Normalised(sound);
    }

    private double[] Ride(SeededRandom random)
    {
        var wash = Metal(random, 1.6, 0.55, 5200);
        for (var n = 0; n < wash.Length; n++)
        {
            var t = n / (double)_sampleRate;
            // Metal has already normalised the wash, so 0.6 and 0.35 are weights against a known
            // peak. The sum needs normalising again.
            wash[n] = (0.6 * wash[n]) + (0.35 * Math.Sin(2 * Math.PI * 3150 * t) * Math.Exp(-t / 0.35));
        }

        return Normalised(wash);
    }

    private double[] Crash(SeededRandom random)
    {
        var metal = Metal(random, 2.6, 0.95, 6500);
        var high = Biquad.HighPass(3200, 0.7, _sampleRate);
        for (var n = 0; n < metal.Length; n++)
        {
            var t = n / (double)_sampleRate;
            var noise = high.Process(random.Range(-1, 1)) * Math.Exp(-t / 0.8);
            // The 3 ms ramp starts the crash from zero, softening the abrupt onset that Metal
            // gives.
            metal[n] = ((0.6 * metal[n]) + (0.5 * noise)) * Math.Min(1, t / 0.003);
        }

        return Normalised(metal);
    }

    private double[] Shaker(SeededRandom random)
    {
        var sound = new double[Frames(0.14)];
        var band = Biquad.BandPass(6200, 1.1, _sampleRate);
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)_sampleRate;
            // The decay is counted from the end of the 12 ms rise. Max holds the exponential at 1
            // until then; without it, the factor would start at exp(0.4), about 1.49.
            sound[n] = band.Process(random.Range(-1, 1)) * Math.Min(1, t / 0.012) * Math.Exp(-Math.Max(0, t - 0.012) / 0.03);
        }

        return Normalised(sound);
    }

    private double[] Tom(SeededRandom random, double pitch)
    {
        var sound = new double[Frames(0.6)];
        var band = Biquad.BandPass(pitch * 4, 1, _sampleRate);
        var phase = 0.0;
        for (var n = 0; n < sound.Length; n++)
        {
            var t = n / (double)_sampleRate;
            // The pitch starts 45% high and settles, so the 196 Hz tom begins near 284 Hz. As in
            // the kick, the moving frequency calls for a summed phase.
            phase += 2 * Math.PI * pitch * (1 + (0.45 * Math.Exp(-t / 0.05))) / _sampleRate;
            var skin = band.Process(random.Range(-1, 1)) * 0.25 * Math.Exp(-t / 0.04);
            sound[n] = (Math.Sin(phase) * Math.Exp(-t / 0.24)) + skin;
        }

        return Normalised(sound);
    }

    private int Frames(double seconds) => (int)(seconds * _sampleRate);

    /// <summary>
    /// Scales the given array in place and returns that same array. The sound must not be silent,
    /// because the gain is the reciprocal of its peak.
    /// </summary>
    private static double[] Normalised(double[] sound)
    {
        Signal.Scale(sound, 1 / Signal.Peak(sound));
        return sound;
    }
}
