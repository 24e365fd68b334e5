using Corvane.Assets.Previews;

namespace Corvane.Assets.Tests.Previews;

public class PhraseTests
{
    [Fact]
    public void A_new_note_on_a_string_stops_the_one_before_while_other_strings_ring_on()
    {
        var notes = new Phrase(0.5)
            .Pick(0, 5, 0)
            .Pick(0, 4, 1)
            .Pick(2, 5, 3)
            .Notes();

        var first = notes.Single(n => n.Midi == 64);
        var other = notes.Single(n => n.Midi == 60);
        var last = notes.Single(n => n.Midi == 67);
        Assert.Equal(1.0, first.End);
        Assert.True(double.IsPositiveInfinity(other.End));
        Assert.True(double.IsPositiveInfinity(last.End));
    }

    [Fact]
    public void A_down_strum_sweeps_the_shape_low_to_high_and_an_up_strum_back()
    {
        var down = new Phrase(1).Strum(0, "x32010").Notes();
        var up = new Phrase(1).Strum(0, "x32010", down: false).Notes();

        Assert.Equal([48, 52, 55, 60, 64], down.Select(n => n.Midi));
        Assert.Equal([64, 60, 55, 52, 48], up.OrderBy(n => n.Start).Select(n => n.Midi));
    }
}
