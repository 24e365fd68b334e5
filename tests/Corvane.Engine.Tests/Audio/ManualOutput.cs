using Corvane.Engine.Audio;

namespace Corvane.Engine.Tests.Audio;

/// <summary>An output whose clock and latency the test sets, and which renders only when told.</summary>
internal sealed class ManualOutput : IAudioOutput
{
    private readonly AudioMixer _mixer;
    private readonly float[] _block = new float[AudioFormat.MaxBlockFrames * 2];

    public ManualOutput(AudioMixer mixer, double latency)
    {
        _mixer = mixer;
        LatencySeconds = latency;
        mixer.Attach(this);
    }

    public string Name => "manual";

    public double LatencySeconds { get; }

    public double Now { get; set; }

    /// <summary>Renders one block stamped with the current clock.</summary>
    public void Pull() => _mixer.Render(_block, Now);

    public void Dispose() => _mixer.Detach(this);
}
