namespace Corvane.Engine.Audio;

/// <summary>
/// An output with no device: the host moves its clock forward and it renders exactly the blocks that time
/// covers, then drops them. With it a game without sound still plays every song on the same clock, silently,
/// and a headless run plays a whole song in a moment.
/// </summary>
public sealed class SteppedAudioOutput : IAudioOutput
{
    private readonly AudioMixer _mixer;
    private readonly float[] _block = new float[AudioFormat.MaxBlockFrames * AudioFormat.Channels];
    private long _renderedFrames;
    private bool _disposed;

    public SteppedAudioOutput(AudioMixer mixer)
    {
        _mixer = mixer;
        mixer.Attach(this);
    }

    public string Name => "stepped";

    public double LatencySeconds => 0;

    public double Now { get; private set; }

    /// <summary>Hears every rendered block (interleaved stereo), as a recording would; for tests and measurements.</summary>
    public Action<float[]>? Tap { get; set; }

    /// <summary>Moves the clock to <paramref name="time"/> seconds and renders every block that starts by then.</summary>
    public void AdvanceTo(double time)
    {
        // Once disposed another output may be pulling the mixer, which must be rendered from one thread only.
        if (time < Now || _disposed)
        {
            return;
        }

        Now = time;
        while (_renderedFrames / (double)AudioFormat.SampleRate <= time)
        {
            _mixer.Render(_block, _renderedFrames / (double)AudioFormat.SampleRate);
            Tap?.Invoke(_block);
            _renderedFrames += AudioFormat.MaxBlockFrames;
        }
    }

    public void Dispose()
    {
        _disposed = true;
        _mixer.Detach(this);
    }
}
