using Corvane.Assets.Dsp;
using Corvane.Assets.Instruments;

namespace Corvane.Assets.Tests.Instruments;

public class TuningTests
{
    public static TheoryData<string> Guitars() => [.. GuitarModels.All.Select(m => m.Id)];

    [Theory]
    [MemberData(nameof(Guitars))]
    public void Every_note_of_every_guitar_is_within_five_cents_of_equal_temperament(string id)
    {
        var model = GuitarModels.All.Single(m => m.Id == id);
        var errors = new List<string>();
        Parallel.For(InstrumentBuilder.LowestNote, InstrumentBuilder.HighestNote + 1, midi =>
        {
            var reading = PitchMeter.Measure(InstrumentBuilder.RenderNote(model, midi), InstrumentBuilder.SampleRate, GuitarVoice.Frequency(midi));
            if (!(Math.Abs(reading.SpectralCents) <= 5 && Math.Abs(reading.AutocorrelationCents) <= 5))
            {
                lock (errors)
                {
                    errors.Add($"{midi}: {reading.SpectralCents:0.00} / {reading.AutocorrelationCents:0.00} cents");
                }
            }
        });

        Assert.Empty(errors);
    }

    [Theory]
    [InlineData(82.407)]
    [InlineData(329.63)]
    [InlineData(1975.5)]
    public void The_tuning_all_pass_makes_the_loop_exactly_one_period_long(double frequency)
    {
        foreach (var model in GuitarModels.All)
        {
            var loop = new WaveguideString(frequency, model.Tone, 48000);

            Assert.Equal(loop.Period, loop.LoopDelay(2 * Math.PI * frequency / 48000), 1e-9);
        }
    }

    [Fact]
    public void A_note_rings_and_decays_then_ends_in_silence()
    {
        var note = InstrumentBuilder.RenderNote(GuitarModels.Folk, 52);
        var rate = InstrumentBuilder.SampleRate;

        Assert.InRange(note.Length, 2 * rate, 5 * rate);
        var early = Signal.Rms(note.AsSpan(0, rate / 4));
        var late = Signal.Rms(note.AsSpan(note.Length - (rate / 2), rate / 4));
        Assert.True(late < early / 10, $"early {early}, late {late}");
        Assert.Equal(0, note[^1], 1e-6);
    }

    [Fact]
    public void Rendering_is_the_same_every_time()
    {
        var first = InstrumentBuilder.RenderNote(GuitarModels.TwelveStrings, 45);
        var second = InstrumentBuilder.RenderNote(GuitarModels.TwelveStrings, 45);

        Assert.Equal(first, second);
    }
}
