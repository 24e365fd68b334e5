namespace Brolt.Audio;

/// <summary>The sounds a sampler is to load, by id; the order they are added in is their load order.</summary>
public sealed class SamplerConfiguration
{
    private readonly List<KeyValuePair<string, string>> _internalSamples = [];
    private readonly List<KeyValuePair<string, string>> _externalSamples = [];

    /// <summary>Adds a packaged sound, its path given without file type.</summary>
    public void AddInternal(string id, string resourcePath)
    {
        CheckNew(id);
        _internalSamples.Add(new(id, resourcePath));
    }

    public void AddExternal(string id, string diskPath)
    {
        CheckNew(id);
        _externalSamples.Add(new(id, diskPath));
    }

    public IReadOnlyList<KeyValuePair<string, string>> GetInternalSamples() => _internalSamples;

    public IReadOnlyList<KeyValuePair<string, string>> GetExternalSamples() => _externalSamples;

    private void CheckNew(string id)
    {
        if (_internalSamples.Exists(sample => sample.Key == id))
        {
            throw new ApplicationException("There is already an internal sample with the id " + id);
        }

        if (_externalSamples.Exists(sample => sample.Key == id))
        {
            throw new ApplicationException("There is already an external sample with the id " + id);
        }
    }
}
