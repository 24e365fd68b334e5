namespace Corvane.Services.Events;

/// <summary>
/// The event kit's sample scene is a project of its own: the event service takes its app key and the session
/// service its project id, and no other service knows them.
/// </summary>
internal sealed class EventsDemoOptions
{
    /// <summary>The name its events are logged under.</summary>
    public const string KeyName = "eventsDemo";

    public string AppId { get; set; } = string.Empty;

    public string AppKey { get; set; } = string.Empty;
}
