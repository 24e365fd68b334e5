using static Corvane.Assets.Songs.Music.DrumPiece;

namespace Corvane.Assets.Songs.Music;

/// <summary>The bands of the song book. Drum lines are sixteenths; bass and keys hits are in beats.</summary>
public static class Styles
{
    /// <summary>A strummed campfire band: rim and shaker in the verse, a brushed backbeat in the chorus.</summary>
    public static readonly Style Folk = new(
        "folk",
        new Part(
            Groove.Of((Kick, "x.......x......."), (Rim, "....x.......x..."), (Shaker, "o.x.o.x.o.x.o.x.")),
            [new(0, 1.9, 1), new(2, 1.9, 5)],
            [new(0, 3.9, 0)],
            KeysVoice.Organ),
        new Part(
            Groove.Of((Kick, "x.....x.x......."), (Snare, "....x.......x..."), (ClosedHat, "x.o.x.o.x.o.x.o."), (Shaker, "o.x.o.x.o.x.o.x.")),
            [new(0, 1.4, 1), new(1.5, 0.4, 1), new(2, 1.4, 5), new(3.5, 0.4, 5)],
            [new(0, 0.9, 0), new(1, 0.4, 0), new(1.5, 0.9, 0), new(2.5, 0.4, 0), new(3, 0.9, 0)],
            KeysVoice.ElectricPiano),
        0.45);

    /// <summary>Three in a bar: the bass on one, the keys on two and three.</summary>
    public static readonly Style Waltz = new(
        "waltz",
        new Part(
            Groove.Of((Kick, "x..........."), (Rim, "....o...o..."), (Shaker, "x.o.x.o.x.o.")),
            [new(0, 2.9, 1)],
            [new(0, 2.9, 0)],
            KeysVoice.Organ),
        new Part(
            Groove.Of((Kick, "x.......o..."), (Snare, "....x...x..."), (Ride, "x...x...x..."), (ClosedHat, "..o...o...o.")),
            [new(0, 1.9, 1), new(2, 0.9, 5)],
            [new(1, 0.8, 0), new(2, 0.8, 0)],
            KeysVoice.ElectricPiano),
        0.4);

    /// <summary>Bright pop: steady eighth hats, the keys pushing the off-beats in the chorus.</summary>
    public static readonly Style Pop = new(
        "pop",
        new Part(
            Groove.Of((Kick, "x.......x.x....."), (Rim, "....x.......x..."), (ClosedHat, "x.o.x.o.x.o.x.o.")),
            [new(0, 1.4, 1), new(1.5, 0.4, 1), new(2, 1.9, 5)],
            [new(0, 1.9, 0), new(2, 1.9, 0)],
            KeysVoice.ElectricPiano),
        new Part(
            Groove.Of((Kick, "x.....x.x.x....."), (Snare, "....x.......x..."), (ClosedHat, "x.x.x.x.x.x.x.o."), (OpenHat, "..............x.")),
            [new(0, 0.9, 1), new(1, 0.4, 1), new(1.5, 0.9, 8), new(2.5, 0.4, 5), new(3, 0.9, 5)],
            [new(0, 0.4, 0), new(0.5, 0.9, 0), new(1.5, 0.9, 0), new(2.5, 0.9, 0), new(3.5, 0.4, 0)],
            KeysVoice.ElectricPiano),
        0.55);

    /// <summary>A train beat: sixteenth hats, boom-chuck bass, and an organ that walks in the chorus.</summary>
    public static readonly Style Country = new(
        "country",
        new Part(
            Groove.Of((Kick, "x.......x......."), (Rim, "....x.......x..."), (ClosedHat, "xoxoxoxoxoxoxoxo")),
            [new(0, 0.9, 1), new(2, 0.9, 5)],
            [new(1, 0.4, 0), new(3, 0.4, 0)],
            KeysVoice.ElectricPiano),
        new Part(
            Groove.Of((Kick, "x.......x......."), (Snare, "....x.......x..."), (ClosedHat, "xoxoxoxoxoxoxoxo"), (OpenHat, "..............x.")),
            [new(0, 0.9, 1), new(1, 0.9, 3), new(2, 0.9, 5), new(3, 0.9, 6)],
            [new(0, 1.9, 0), new(2, 1.9, 0)],
            KeysVoice.Organ),
        0.5);

    /// <summary>A street parade: the bass drum on every beat and a walking bass.</summary>
    public static readonly Style March = new(
        "march",
        new Part(
            Groove.Of((Kick, "x...x...x...x..."), (Rim, "....x.......x..."), (ClosedHat, "x.ox..x.x.ox..x.")),
            [new(0, 1.9, 1), new(2, 1.9, 5)],
            [new(1, 0.5, 0), new(3, 0.5, 0)],
            KeysVoice.ElectricPiano),
        new Part(
            Groove.Of((Kick, "x...x...x...x..."), (Snare, "....x..o....x.o."), (Ride, "x.ox..x.x.ox..x."), (OpenHat, "..............x.")),
            [new(0, 0.9, 1), new(1, 0.9, 3), new(2, 0.9, 5), new(3, 0.9, 6)],
            [new(0, 0.4, 0), new(1, 0.5, 0), new(2, 0.4, 0), new(3, 0.5, 0)],
            KeysVoice.ElectricPiano),
        0.6);

    /// <summary>A rock band: driving eighth bass, open hats in the chorus.</summary>
    public static readonly Style Rock = new(
        "rock",
        new Part(
            Groove.Of((Kick, "x.......x.x....."), (Snare, "....x.......x..."), (ClosedHat, "x.x.x.x.x.x.x.x.")),
            [new(0, 0.45, 1), new(0.5, 0.45, 1), new(1, 0.45, 1), new(1.5, 0.45, 1), new(2, 0.45, 1), new(2.5, 0.45, 1), new(3, 0.45, 1), new(3.5, 0.45, 1)],
            [new(0, 3.9, 0)],
            KeysVoice.Organ),
        new Part(
            Groove.Of((Kick, "x.....x.x.x....."), (Snare, "....x.......x..."), (OpenHat, "x.x.x.x.x.x.x.x.")),
            [new(0, 0.45, 1), new(0.5, 0.45, 1), new(1, 0.45, 8), new(1.5, 0.45, 1), new(2, 0.45, 1), new(2.5, 0.45, 1), new(3, 0.45, 8), new(3.5, 0.45, 5)],
            [new(0, 0.9, 0), new(1, 0.9, 0), new(2, 0.9, 0), new(3, 0.9, 0)],
            KeysVoice.ElectricPiano),
        0.7);

    /// <summary>Night-time synth pop: four on the floor, off-beat hats and a rolling arpeggio.</summary>
    public static readonly Style Synth = new(
        "synth",
        new Part(
            Groove.Of((Kick, "x...x...x...x..."), (Rim, "....x.......x..."), (ClosedHat, "..x...x...x...x.")),
            [new(0, 0.45, 1), new(0.5, 0.45, 1), new(1, 0.45, 1), new(1.5, 0.45, 8), new(2, 0.45, 1), new(2.5, 0.45, 1), new(3, 0.45, 1), new(3.5, 0.45, 8)],
            [new(0, 0.45, 1), new(0.5, 0.45, 2), new(1, 0.45, 3), new(1.5, 0.45, 2), new(2, 0.45, 1), new(2.5, 0.45, 2), new(3, 0.45, 3), new(3.5, 0.45, 4)],
            KeysVoice.ElectricPiano),
        new Part(
            Groove.Of((Kick, "x...x...x...x..."), (Snare, "....x.......x..."), (ClosedHat, "oxoxoxoxoxoxoxox"), (OpenHat, "..x...x...x...x.")),
            [new(0, 0.45, 1), new(0.5, 0.45, 8), new(1, 0.45, 1), new(1.5, 0.45, 8), new(2, 0.45, 1), new(2.5, 0.45, 8), new(3, 0.45, 5), new(3.5, 0.45, 8)],
            [new(0, 3.9, 0)],
            KeysVoice.Organ),
        0.8);
}
