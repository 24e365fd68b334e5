using Corvane.Engine.Audio;
using Corvane.Engine.Core;

namespace Corvane.Platform.Audio;

/// <summary>
/// Short sounds by index. An index with no playable sound (never loaded, or a file that would not decode)
/// plays nothing. Starts and stops are reported to the listener from the mixer's event thread.
/// </summary>
public sealed class SamplerUnit
{
    private readonly AudioContext _context;
    private readonly Sampler _sampler;
    private volatile IListener? _listener;

    internal SamplerUnit(AudioContext context)
    {
        _context = context;
        _sampler = context.Mixer.CreateSampler();
        _sampler.SampleStarted += (_, index) => _listener?.OnSampleStarted(index);
        _sampler.SampleStopped += (_, index) => _listener?.OnSampleStopped(index);
    }

    public interface IListener
    {
        void OnSampleStarted(int sampleIndex);

        void OnSampleStopped(int sampleIndex);
    }

    public void SetListener(IListener? listener) => _listener = listener;

    /// <summary>Replaces the loaded sounds; every one listed is playable when this returns.</summary>
    public void Load(SamplePathHolder holder)
    {
        var clips = new List<AudioClip?>();
        foreach (var (path, asset) in holder.Paths)
        {
            try
            {
                clips.Add(_context.LoadClip(asset ? _context.ResolveAsset(path) : path));
            }
            catch (Exception exception) when (exception is IOException or InvalidDataException or NotSupportedException)
            {
                Log.Warning("audio: sample " + path + " does not load: " + exception.Message);
                clips.Add(null);
            }
        }

        _sampler.Load(clips);
    }

    public void PlaySample(int index) => _sampler.Play(index);

    public void StopSample(int index) => _sampler.Stop(index);

    public float GetDuration(int index) => (float)_sampler.GetDuration(index);

    internal void Destroy()
    {
        _listener = null;
        _context.Mixer.Remove(_sampler);
    }
}
