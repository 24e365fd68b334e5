using Corvane.Assets.Dsp;
using Corvane.Assets.Instruments;

namespace Corvane.Assets.Tests.Instruments;

/// <summary>
/// The figures that make each guitar sound like its kind, on a low, a middle and a high note as stored: a later
/// change to a model or to the string must not make the guitars muffled, short or alike again.
/// Pitch is held by <see cref="TuningTests"/> for every note.
/// </summary>
public class ToneTests
{
    private const int Low = 40;
    private const int Middle = 62;
    private const int High = 83;

    // An open E chord, low string first.
    private static readonly int[] Strum = [40, 47, 52, 56, 59, 64];

    private static readonly Dictionary<(string Id, int Midi), double[]> Notes = GuitarModels.All
        .SelectMany(model => new[] { Low, Middle, High }.Concat(Strum).Distinct().Select(midi => (model, midi)))
        .AsParallel()
        .ToDictionary(note => (note.model.Id, note.midi), note => InstrumentBuilder.RenderNote(note.model, note.midi));

    private static ToneProfile Of(GuitarModel model, int midi) =>
        ToneMeter.Profile(Notes[(model.Id, midi)], InstrumentBuilder.SampleRate, InstrumentBuilder.EndFadeSeconds);

    // NaN: the note was still above the level when it ended, so it lasted at least that long.
    private static double Lasts(double seconds, ToneProfile note) => double.IsNaN(seconds) ? note.Seconds : seconds;

    [Fact]
    public void The_driven_electric_sustains_for_seconds_where_the_acoustics_fade()
    {
        foreach (var midi in new[] { Low, Middle })
        {
            var rock = Of(GuitarModels.Rock, midi);
            Assert.True(Lasts(rock.ToMinus20, rock) >= 3.0, $"rock {midi}: -20 dB after {rock.ToMinus20:0.00} s");
            foreach (var acoustic in new[] { GuitarModels.Folk, GuitarModels.Classic, GuitarModels.TwelveStrings })
            {
                Assert.True(Lasts(rock.ToMinus20, rock) > 2 * Of(acoustic, midi).ToMinus20, $"rock {midi} against {acoustic.Id}");
            }

            // Drive keeps the sustain harmonically rich: a second in, it is still bright.
            Assert.InRange(rock.Late.CentroidHz, 1500, 4000);
            Assert.True(rock.Late.HighShare >= 0.02, $"rock {midi}: {rock.Late}");
        }

        var high = Of(GuitarModels.Rock, High);
        Assert.True(Lasts(high.ToMinus20, high) >= 2.0, $"rock {High}: -20 dB after {high.ToMinus20:0.00} s");
    }

    [Fact]
    public void The_nylon_is_warm_but_keeps_its_upper_partials()
    {
        foreach (var (midi, least) in new[] { (Low, 0.04), (Middle, 0.01) })
        {
            var nylon = Of(GuitarModels.Classic, midi);
            Assert.True(nylon.Early.HighShare >= least, $"classic {midi}: {nylon.Early}");
            Assert.InRange(nylon.Early.CentroidHz, 1200, 2500);

            // Softer than steel, brighter than the flatwound archtop.
            Assert.True(nylon.Early.HighShare < Of(GuitarModels.Folk, midi).Early.HighShare / 2, $"classic {midi} against folk");
            Assert.True(nylon.Early.HighShare > 4 * Of(GuitarModels.Jazz, midi).Early.HighShare, $"classic {midi} against jazz");
        }
    }

    [Fact]
    public void The_archtop_is_the_warmest_and_the_twelve_string_the_brightest()
    {
        foreach (var midi in new[] { Low, Middle })
        {
            var centroids = GuitarModels.All.ToDictionary(m => m.Id, m => Of(m, midi).Early.CentroidHz);
            Assert.Equal(GuitarModels.Jazz.Id, centroids.MinBy(c => c.Value).Key);
            Assert.Equal(GuitarModels.TwelveStrings.Id, centroids.MaxBy(c => c.Value).Key);
            Assert.True(Of(GuitarModels.Jazz, midi).Early.HighShare < 0.01, $"jazz {midi}: {Of(GuitarModels.Jazz, midi).Early}");
            Assert.True(Of(GuitarModels.Folk, midi).Early.HighShare >= 0.1, $"folk {midi}: {Of(GuitarModels.Folk, midi).Early}");
        }
    }

    [Theory]
    [MemberData(nameof(TuningTests.Guitars), MemberType = typeof(TuningTests))]
    public void Every_note_rings_on_past_its_pluck(string id)
    {
        var model = GuitarModels.All.Single(m => m.Id == id);
        foreach (var midi in new[] { Low, Middle, High })
        {
            var note = Of(model, midi);
            // Even the top note of a dark guitar rings for a second, not a dead thud.
            Assert.True(Lasts(note.ToMinus40, note) >= 0.9, $"{id} {midi}: -40 dB after {note.ToMinus40:0.00} s of {note.Seconds:0.00} s");

            // A note cut while it still sounds, as a sustaining electric is, must fade to nothing, not click off.
            Assert.Equal(0, Notes[(id, midi)][^1], 1e-6);
        }
    }

    [Fact]
    public void A_strum_is_as_loud_on_every_guitar_and_only_its_attack_meets_the_limiter()
    {
        const double velocity = 63 / 127.0;
        var rate = InstrumentBuilder.SampleRate;
        var loudness = new Dictionary<string, double>();
        foreach (var model in GuitarModels.All)
        {
            // Every string struck in the same instant, as a swipe within one frame plays them: the worst case.
            var mix = new double[rate];
            foreach (var midi in Strum)
            {
                var note = Notes[(model.Id, midi)];
                for (var i = 0; i < mix.Length; i++)
                {
                    mix[i] += velocity * note[i];
                }
            }

            var peakDb = 20 * Math.Log10(Signal.Peak(mix));
            Assert.True(peakDb <= 4, $"{model.Id}: the strum peaks at {peakDb:+0.0;-0.0} dBFS, more than the limiter should take");
            loudness[model.Id] = 20 * Math.Log10(Signal.Rms(mix));
        }

        var spread = loudness.Values.Max() - loudness.Values.Min();
        Assert.True(spread <= 3, string.Join(", ", loudness.Select(l => $"{l.Key} {l.Value:0.0} dB")));
    }
}
