using Corvane.Assets.Dsp;

namespace Corvane.Assets.Instruments;

/// <summary>The five guitars, one per skin family, as tables of model parameters.</summary>
public static class GuitarModels
{
    /// <summary>Steel-string dreadnought: bright bronze strings, a flat pick, a big boomy body.</summary>
    public static readonly GuitarModel Folk = new(
        Id: "folk",
        Name: "Folk",
        Tone: new StringTone(RingLow: 6.5, RingHigh: 2.4, Darkness: 0.10, Stiffness: 0.32, DispersionStages: 4),
        Pluck: new Pluck(Softness: 0.0002, Position: 0.14, Grain: 0.35, ClickLevel: 0.05, ClickFrequency: 3800),
        Pickup: 0,
        Body: new Body(
            Direct: 0.75,
            Modes: [new(102, 9, 1.1), new(205, 8, 0.7), new(395, 6, 0.35), new(620, 5, 0.25), new(1050, 4, 0.18), new(2500, 3, 0.12)],
            Tone: [FilterSpec.HighPass(65), FilterSpec.Peak(3200, 1.2, 2), FilterSpec.LowPass(11000)]),
        Drive: null,
        Courses: null,
        SampleSecondsLow: 5.0,
        SampleSecondsHigh: 3.0);

    /// <summary>
    /// Nylon strings plucked with the fingertip and a little nail, a light cedar top: round and warm, yet with
    /// clear partials up to about 5 kHz. Nylon's own losses are low; the warmth is the soft pluck and the top.
    /// </summary>
    public static readonly GuitarModel Classic = new(
        Id: "classic",
        Name: "Classic",
        Tone: new StringTone(RingLow: 5.0, RingHigh: 2.0, Darkness: 0.12, Stiffness: 0.06, DispersionStages: 2),
        Pluck: new Pluck(Softness: 0.0003, Position: 0.17, Grain: 0.12, ClickLevel: 0.015, ClickFrequency: 2500),
        Pickup: 0,
        Body: new Body(
            Direct: 0.7,
            Modes: [new(96, 8, 1.0), new(188, 7, 0.8), new(410, 6, 0.35), new(590, 5, 0.2), new(880, 4, 0.15)],
            Tone: [FilterSpec.HighPass(60), FilterSpec.Peak(260, 1.0, 1.5), FilterSpec.Peak(3200, 0.9, 1), FilterSpec.LowPass(6500)]),
        Drive: null,
        Courses: null,
        SampleSecondsLow: 4.2,
        SampleSecondsHigh: 2.6);

    /// <summary>
    /// Solid body, light strings, bridge humbucker, overdriven amplifier and a closed cabinet. A solid body loses
    /// little to its strings, and the clipper holds the level up as they fade: the note sustains for seconds. Light
    /// strings are barely stiff, which also keeps the clipper's difference tones on the fundamental.
    /// </summary>
    public static readonly GuitarModel Rock = new(
        Id: "rock",
        Name: "Rock",
        Tone: new StringTone(RingLow: 14, RingHigh: 7, Darkness: 0.06, Stiffness: 0.1, DispersionStages: 4),
        Pluck: new Pluck(Softness: 0.0001, Position: 0.11, Grain: 0.3, ClickLevel: 0.02, ClickFrequency: 3000),
        Pickup: 0.09,
        Body: new Body(
            Direct: 1.0,
            Modes: [new(240, 3, 0.15)],
            Tone: [FilterSpec.HighPass(90), FilterSpec.Peak(2700, 1.8, 5), FilterSpec.LowPass(5200, 0.9)]),
        Drive: new Drive(
            Gain: 40,
            Bias: 0.3,
            Before: [FilterSpec.HighPass(140), FilterSpec.Peak(900, 0.8, 3)],
            Cabinet: [FilterSpec.HighPass(85), FilterSpec.Peak(110, 1.2, 3), FilterSpec.Peak(1900, 2.5, -3), FilterSpec.LowPass(4800, 0.8), FilterSpec.LowPass(6500, 0.6)]),
        Courses: null,
        SampleSecondsLow: 8.0,
        SampleSecondsHigh: 5.0);

    /// <summary>
    /// Archtop with flatwound strings and a neck pickup, plucked near the neck: warm and mellow, and shorter than
    /// the flat tops, since the floating bridge and the flatwounds' damping take the ring out sooner.
    /// </summary>
    public static readonly GuitarModel Jazz = new(
        Id: "jazz",
        Name: "Jazz",
        Tone: new StringTone(RingLow: 4.0, RingHigh: 1.5, Darkness: 0.42, Stiffness: 0.2, DispersionStages: 3),
        Pluck: new Pluck(Softness: 0.00035, Position: 0.27, Grain: 0.08, ClickLevel: 0.01, ClickFrequency: 1800),
        Pickup: 0.26,
        Body: new Body(
            Direct: 0.85,
            Modes: [new(118, 6, 0.5), new(230, 6, 0.5), new(480, 4, 0.25)],
            Tone: [FilterSpec.HighPass(70), FilterSpec.Peak(200, 0.9, 2.5), FilterSpec.LowPass(3200, 0.6), FilterSpec.LowPass(5000, 0.7)]),
        Drive: new Drive(
            Gain: 1.6,
            Bias: 0.08,
            Before: [],
            Cabinet: [FilterSpec.HighPass(60), FilterSpec.LowPass(5500, 0.7)]),
        Courses: null,
        SampleSecondsLow: 4.5,
        SampleSecondsHigh: 2.8);

    /// <summary>Jumbo twelve-string: octave courses on the low four, unison pairs on the top two.</summary>
    public static readonly GuitarModel TwelveStrings = new(
        Id: "12-strings",
        Name: "12 Strings",
        Tone: new StringTone(RingLow: 6.0, RingHigh: 2.4, Darkness: 0.09, Stiffness: 0.3, DispersionStages: 4),
        Pluck: new Pluck(Softness: 0.00016, Position: 0.13, Grain: 0.35, ClickLevel: 0.05, ClickFrequency: 4200),
        Pickup: 0,
        Body: new Body(
            Direct: 0.75,
            Modes: [new(95, 9, 1.0), new(198, 8, 0.7), new(420, 6, 0.3), new(800, 4, 0.2), new(2800, 3, 0.15)],
            Tone: [FilterSpec.HighPass(70), FilterSpec.HighShelf(4500, 2.5), FilterSpec.LowPass(12000)]),
        Drive: null,
        Courses: new Courses(OctaveBelow: 59, OctaveLevel: 0.6, UnisonLevel: 0.8, UnisonSpreadCents: 2, Lag: 0.004),
        SampleSecondsLow: 5.0,
        SampleSecondsHigh: 3.0);

    /// <summary>In the order of the skin families.</summary>
    public static readonly IReadOnlyList<GuitarModel> All = [Folk, Classic, Rock, Jazz, TwelveStrings];
}
