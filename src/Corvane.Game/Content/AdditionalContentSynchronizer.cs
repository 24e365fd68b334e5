using Events;

namespace AdditionalContent;

/// <summary>Brings the downloadable content up to date once a launch.</summary>
public interface AdditionalContentSynchronizer
{
    /// <summary>Starts one run; <paramref name="continuation"/> is called exactly once when it has ended, whatever happened.</summary>
    void Synchronize(Action continuation, EventManager eventManager, string contentBaseUrl, bool androidRuntime, bool wwConfig);
}
