namespace Corvane.Engine.Audio;

/// <summary>
/// One rendered block as the listener gets it: from <see cref="From"/> (its render time plus the output's latency,
/// on the output's clock) the clip runs from <see cref="Start"/> at <see cref="Rate"/> seconds a second, and stops
/// at <see cref="End"/> if the device has not taken the next block by then.
/// </summary>
internal readonly record struct HeardBlock(double From, double Start, double End, double Rate)
{
    /// <summary>The position heard at <paramref name="now"/>, once this block has begun to be heard.</summary>
    public double HeardAt(double now) => Math.Min(End, Start + ((now - From) * Rate));

    /// <summary>Whether this block carries straight on from <paramref name="previous"/>, with no seek or loop between.</summary>
    public bool Follows(in HeardBlock previous) => previous.EndsAt(Start);

    /// <summary>Whether <paramref name="position"/> is where this block ends, give or take a fraction of a frame.</summary>
    public bool EndsAt(double position) => Math.Abs(position - End) < ContinuityTolerance;

    // A lead-in's silence may end a fraction of a frame off the clip's own frames.
    private const double ContinuityTolerance = 0.001;
}
