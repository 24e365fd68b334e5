namespace Corvane.Platform.Attribution;

/// <summary>The device's advertising identifier, asked for asynchronously.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>Answers once, on the main thread: the identifier (null when there is none), whether ad tracking is allowed, an error text.</summary>
    void RequestAdvertisingIdentifierAsync(Action<string?, bool, string> answer);
}
