/*
 * Plays short sounds by id, each on its own audio source, and reports when they start and stop.
 * Load reads the clips at once through Add, though its completion comes later from a routine.
 * Start and Stop look up the source for an id, and Start also sets a timer that reports the
 * natural end. The three dictionaries share the sample id as key, and StopSample and ReportEnd
 * keep the timers in step with what has been reported.
 */
using System.Collections;
using Corvane.Engine.Audio;
using Corvane.Engine.Audio.Decoding;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Brolt.Audio.Internal.Ostrel;

/// <summary>
/// Interface sounds on engine audio sources, one per id. A timer of the clip's length reports a sound's own
/// end; stopping it early reports the stop instead, so each ending is told once.
/// </summary>
public sealed class OstrelSamplerUnit : SamplerUnit
{
    private readonly SceneComponent _host;
    private readonly Dictionary<string, AudioSource> _loadedAudioSources = [];
    /// <summary>
    /// Outlives a Load: the sources are replaced each time, while clips already read are kept for
    /// reuse.
    /// </summary>
    private readonly Dictionary<string, AudioClip> _audioClipCache = [];
    /// <summary>
    /// Timers still waiting to report an end. An entry is removed before its SampleStopped is
    /// raised.
    /// </summary>
    private readonly Dictionary<string, Routine> _pendingStopEventRoutines = [];

    public OstrelSamplerUnit(SceneComponent host)
    {
        _host = host;
    }

    public event Action<string>? SampleStarted;

    public event Action<string>? SampleStopped;

    /// <summary>Replaces the loaded set; a sound that cannot be read fails the load, with those before it loaded.</summary>
    public void Load(SamplerConfiguration configuration, Action<LoadingResult> completion)
    {
        foreach (var (id, source) in _loadedAudioSources)
        {
            // Stopped before its source is removed, so a sound still playing has its timer
            // cancelled and its stop reported.
            StopSample(id, source);
            source.Object.RemoveComponent(source);
        }

        _loadedAudioSources.Clear();
        var result = LoadingResult.Ok;
        try
        {
            foreach (var (id, path) in configuration.GetInternalSamples())
            {
                Add(id, () => AudioResources.Load(path) ?? throw new ArgumentException("Internal sample not found. Asset path: " + path));
            }

            foreach (var (id, path) in configuration.GetExternalSamples())
            {
                Add(id, () => File.Exists(path)
                    ? AudioDecoder.Decode(id, File.ReadAllBytes(path))
                    : throw new ArgumentException("External sample not found. Disk path: " + path));
            }
        }
        catch (Exception exception) when (exception is ArgumentException or IOException or InvalidDataException or NotSupportedException)
        {
            // The message is logged, and the kind of exception picks the result: an external path
            // with no file throws ArgumentException and becomes an InstrumentLoadingFailure.
            Log.Error("audio: " + exception.Message);
            result = exception is NotSupportedException
                ? LoadingResult.AudioFormatNotSupported(exception.Message)
                : LoadingResult.InstrumentLoadingFailure(exception.Message);
        }

        // The reading is already done, so there is no task to wait for. Success and failure both
        // go through the routine, and the completion never runs inside this call.
        _host.StartRoutine(OstrelLoading.Complete(null, () => result, completion));
    }

    public void Start(string sampleId)
    {
        var source = Source(sampleId);
        // Restarting a sound that is still playing reports SampleStopped before the new
        // SampleStarted, so starts and stops stay paired.
        StopSample(sampleId, source);

        // A sound that ran out a frame before its timer still has one pending: only the new timer may report.
        if (_pendingStopEventRoutines.Remove(sampleId, out var stale))
        {
            _host.StopRoutine(stale);
        }

        // A clip of 0.8 s is reported as stopped about 0.8 s from here. The timer is stored before
        // SampleStarted is raised, so a handler that stops the sound at once finds it to cancel.
        _pendingStopEventRoutines[sampleId] = _host.StartRoutine(ReportEnd(sampleId, (float)(source.Clip?.Duration ?? 0)));
        source.Play();
        SampleStarted?.Invoke(sampleId);
    }

    public void Stop(string sampleId) => StopSample(sampleId, Source(sampleId));

    public float GetTotalTime(string sampleId) => (float)(Source(sampleId).Clip?.Duration ?? 0);

    public void StopAll()
    {
        foreach (var (id, source) in _loadedAudioSources)
        {
            StopSample(id, source);
        }
    }

    /// <summary>
    /// The read function is called just when the id has no cached clip. If it throws, neither a
    /// cache entry nor a source has been made for this id.
    /// </summary>
    private void Add(string id, Func<AudioClip> read)
    {
        if (!_audioClipCache.TryGetValue(id, out var clip))
        {
            clip = read();
            _audioClipCache[id] = clip;
        }

        var source = _host.Object.AddComponent<AudioSource>();
        source.Clip = clip;
        _loadedAudioSources[id] = source;
    }

    /// <summary>
    /// An id that is not loaded throws, so Start, Stop and GetTotalTime share one check.
    /// </summary>
    private AudioSource Source(string sampleId) =>
        _loadedAudioSources.TryGetValue(sampleId, out var source)
            ? source
            : throw new ApplicationException("No sample loaded for id: " + sampleId);

    private void StopSample(string sampleId, AudioSource source)
    {
        // A sound that has already run out is left to its timer; raising the event here too would
        // report the same ending twice.
        if (!source.IsPlaying)
        {
            return;
        }

        if (_pendingStopEventRoutines.Remove(sampleId, out var timer))
        {
            _host.StopRoutine(timer);
        }

        source.Stop();
        SampleStopped?.Invoke(sampleId);
    }

    private IEnumerator ReportEnd(string sampleId, float seconds)
    {
        yield return new WaitSeconds(seconds);
        // Removed before the event is raised: a handler may start the same sound again, and
        // removing afterwards would drop the new timer's entry.
        _pendingStopEventRoutines.Remove(sampleId);
        SampleStopped?.Invoke(sampleId);
    }
}
