namespace Corvane.Engine.Audio;

/// <summary>
/// Where the mix goes: a sound device, or a stepped output that a host drives on its own clock. An output
/// attaches itself to one mixer and pulls it block by block.
/// </summary>
public interface IAudioOutput : IDisposable
{
    string Name { get; }

    /// <summary>Seconds between a block being rendered and its first frame being heard.</summary>
    double LatencySeconds { get; }

    /// <summary>Monotonic seconds on the clock that stamps the blocks this output renders.</summary>
    double Now { get; }
}
