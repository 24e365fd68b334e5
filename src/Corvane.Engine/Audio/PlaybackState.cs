namespace Corvane.Engine.Audio;

/// <summary>
/// What a player's last block told the game: enough to say, at any later moment, what is being heard.
/// Positions are in seconds of the clip; <see cref="Anchor"/> already has the output latency taken off.
/// </summary>
internal readonly record struct PlaybackState(
    long Generation,
    bool Playing,
    double Anchor,
    double Time,
    double Rate,
    double Floor,
    double Limit,
    int Loops)
{
    /// <summary>The heard position at <paramref name="now"/>, moving smoothly between blocks.</summary>
    public double HeardAt(double now) => Math.Max(Floor, Math.Min(Limit, Anchor + ((now - Time) * Rate)));
}
