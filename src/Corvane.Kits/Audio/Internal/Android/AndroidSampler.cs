using Brolt.Kit.BaseKit.Utils;
using System.Collections;
using Brolt.Audio.Internal.Android.Mgae;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using AudioContext = Corvane.Platform.Audio.AudioContext;

namespace Brolt.Audio.Internal.Android;

/// <summary>
/// Interface sounds by id on the SDK's sampler, which knows them by index: an id's place in the last load.
/// Loads extract their files first, in a routine on the host; the SDK's notifications reach the main
/// thread through a small per-frame dispatcher under the host.
/// </summary>
public sealed partial class AndroidSampler : SamplerUnit
{
    private readonly SceneComponent _host;
    private readonly Mgae.SamplerUnit _samplerUnit;
    private readonly AudioContext _activity;
    private readonly List<string> _loadedSampleIds = [];
    private Routine? _loading;

    public AndroidSampler(SceneComponent host, Mgae.SamplerUnit samplerUnit, AudioContext activity)
    {
        Precondition.CheckNotNull(host);
        Precondition.CheckNotNull(samplerUnit);
        _host = host;
        _samplerUnit = samplerUnit;
        _activity = activity;
        var dispatcherObject = new SceneObject("AndroidSamplerOstrelDispatcher");
        var dispatcher = dispatcherObject.AddComponent<OstrelDispatcher>();
        dispatcher.SetAndroidSampler(this);
        dispatcherObject.SetParent(host.Object);
        samplerUnit.SampleStarted += dispatcher.SamplerUnitOnSampleStarted;
        samplerUnit.SampleStopped += dispatcher.SamplerUnitOnSampleStopped;
    }

    public event Action<string>? SampleStarted;

    public event Action<string>? SampleStopped;

    /// <summary>
    /// Overlapping loads would mix up which id is which index: a load asked for before the last one has
    /// finished is refused. The routine counts as loading until it has handed over its sounds, however
    /// early its extraction ended.
    /// </summary>
    public void Load(SamplerConfiguration configuration, Action<LoadingResult> completion)
    {
        if (_loading is { IsDone: false })
        {
            completion(LoadingResult.AlreadyLoadingError("The sampler is already loading."));
            return;
        }

        _loading = _host.StartRoutine(LoadRoutine(configuration, completion));
    }

    /// <summary>An id that is not loaded is index -1, which the SDK leaves silent.</summary>
    public void Start(string sampleId) => _samplerUnit.PlaySample(_loadedSampleIds.IndexOf(sampleId));

    public void Stop(string sampleId) => _samplerUnit.StopSample(_loadedSampleIds.IndexOf(sampleId));

    public float GetTotalTime(string sampleId) => _samplerUnit.GetDuration(_loadedSampleIds.IndexOf(sampleId));

    public void StopAll()
    {
        for (var i = 0; i < _loadedSampleIds.Count; i++)
        {
            _samplerUnit.StopSample(i);
        }
    }

    private IEnumerator LoadRoutine(SamplerConfiguration configuration, Action<LoadingResult> completion)
    {
        _loadedSampleIds.Clear();
        var resources = new List<string>();
        var disks = new List<string>();
        var paths = new SamplePathHolder();
        var ids = new List<string>();
        foreach (var (id, resourcePath) in configuration.GetInternalSamples())
        {
            resources.Add(resourcePath + ".opus");
            paths.AddResourcePath(resourcePath + ".opus");
            ids.Add(id);
        }

        foreach (var (id, diskPath) in configuration.GetExternalSamples())
        {
            disks.Add(diskPath);
            paths.AddDiskPath(diskPath);
            ids.Add(id);
        }

        var extractor = new ExtractorImpl(_activity);
        var request = extractor.CreateRequestForSamplerFiles(resources, disks);
        extractor.RemoveUnusedFiles(request);
        var job = extractor.Extract(request);
        while (job.GetStatus() == ExtractorStatus.InProgress)
        {
            yield return null;
        }

        if (job.GetStatus() == ExtractorStatus.Error)
        {
            Log.Error("audio: the sampler's sounds did not extract: " + job.GetErrorMessage());
            _loading = null;
            completion(LoadingResult.InstrumentLoadingFailure("Extraction failed"));
            yield break;
        }

        _samplerUnit.Load(paths);
        _loadedSampleIds.AddRange(ids);

        // Done before the completion runs, so that it may load again.
        _loading = null;
        completion(LoadingResult.Ok);
    }

    private void Raise(int index, bool started)
    {
        if (index < 0 || index >= _loadedSampleIds.Count)
        {
            throw new IndexOutOfRangeException("Index must be in range [0; " + _loadedSampleIds.Count + "[ Found: " + index);
        }

        (started ? SampleStarted : SampleStopped)?.Invoke(_loadedSampleIds[index]);
    }
}
