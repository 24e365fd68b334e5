/*
 * Guards another sampler with a loaded flag and a list of ids. Load closes the gate, and the inner
 * sampler's completion opens it again on success. Calls for one sample go through RequireSample
 * and StopAll through RequireLoaded; both throw InvalidOperationException before the inner sampler
 * is reached. Its events are passed on unchanged.
 */
using Brolt.Kit.BaseKit.Utils;
namespace Brolt.Audio.Internal.Utils;

/// <summary>A sampler that refuses calls before a successful load and for ids that load did not bring.</summary>
public sealed class StrictSamplerUnitWrapper : SamplerUnit
{
    private readonly SamplerUnit _samplerUnit;
    private readonly List<string> _loadedSamples = [];
    private bool _isLoaded;

    public StrictSamplerUnitWrapper(SamplerUnit samplerUnit)
    {
        Precondition.CheckNotNull(samplerUnit);
        _samplerUnit = samplerUnit;
        // The lambdas look at this wrapper's own event each time they run, so handlers added later
        // are served too.
        _samplerUnit.SampleStarted += id => SampleStarted?.Invoke(id);
        _samplerUnit.SampleStopped += id => SampleStopped?.Invoke(id);
    }

    public event Action<string>? SampleStarted;

    public event Action<string>? SampleStopped;

    public void Load(SamplerConfiguration configuration, Action<LoadingResult> completion)
    {
        _loadedSamples.Clear();
        // Closed before the inner load starts, so calls made while it is under way throw, even for
        // ids of the previous set.
        _isLoaded = false;
        _samplerUnit.Load(configuration, result =>
        {
            _loadedSamples.AddRange(configuration.GetExternalSamples().Select(sample => sample.Key));
            _loadedSamples.AddRange(configuration.GetInternalSamples().Select(sample => sample.Key));
            // Set before the caller's completion runs, so that completion may already call Start.
            // After a failed load the ids are listed, but the closed gate still refuses them.
            _isLoaded = result.IsSuccess();
            completion(result);
        });
    }

    public void Start(string sampleId)
    {
        RequireSample(nameof(Start), sampleId);
        _samplerUnit.Start(sampleId);
    }

    public void Stop(string sampleId)
    {
        RequireSample(nameof(Stop), sampleId);
        _samplerUnit.Stop(sampleId);
    }

    public float GetTotalTime(string sampleId)
    {
        RequireSample(nameof(GetTotalTime), sampleId);
        return _samplerUnit.GetTotalTime(sampleId);
    }

    public void StopAll()
    {
        RequireLoaded(nameof(StopAll));
        _samplerUnit.StopAll();
    }

    private void RequireLoaded(string operation)
    {
        if (!_isLoaded)
        {
            throw new InvalidOperationException("Sampler Unit is not loaded. Cannot call: " + operation);
        }
    }

    private void RequireSample(string operation, string sampleId)
    {
        // Checked first, so that a call before loading complains about the missing load and not
        // about the id.
        RequireLoaded(operation);
        if (!_loadedSamples.Contains(sampleId))
        {
            throw new InvalidOperationException("The sample " + sampleId + " is not currently loaded.");
        }
    }
}
