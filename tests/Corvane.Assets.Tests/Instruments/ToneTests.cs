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

    private static readonly Dictionary<(string Id, int Midi), ToneProfile> Profiles = GuitarModels.All
        .SelectMany(model => new[] { Low, Middle, High }.Select(midi => (model, midi)))
        .AsParallel()
        .ToDictionary(
            note => (note.model.Id, note.midi),
            note => ToneMeter.Profile(InstrumentBuilder.RenderNote(note.model, note.midi), InstrumentBuilder.SampleRate, InstrumentBuilder.EndFadeSeconds));

    private static ToneProfile Of(GuitarModel model, int midi) => Profiles[(model.Id, midi)];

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
        }
    }
}
