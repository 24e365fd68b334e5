/*
 * Gives each log line a fixed level and template, and the logging source generator writes the
 * partial method bodies from the attributes. A placeholder is filled from the parameter of the
 * same name, ignoring case, so the two must be renamed together. The placeholders also become
 * named fields of the structured record.
 */
namespace Corvane.Services.Common;

/// <summary>Every line the services write to their own log. None carries a password, a token or a key.</summary>
internal static partial class ServiceLog
{
    [LoggerMessage(Level = LogLevel.Information, Message = "Corvane services on {Addresses}")]
    public static partial void Listening(this ILogger logger, ICollection<string> addresses);

    [LoggerMessage(Level = LogLevel.Information, Message = "{What}: {Folder}")]
    public static partial void Folder(this ILogger logger, string what, string folder);

    [LoggerMessage(Level = LogLevel.Warning, Message = "{What}: {Folder} does not exist; nothing will be served from it")]
    public static partial void MissingFolder(this ILogger logger, string what, string folder);

    [LoggerMessage(Level = LogLevel.Information, Message = "content: sent {Group}/{Name}")]
    public static partial void ContentSent(this ILogger logger, string group, string name);

    /// <summary>
    /// Also follows ContentUnfit for the same request, because the library answers null both for an
    /// absent file and for an unfit one.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Information, Message = "content: no {Group}/{Name} for version {Version}")]
    public static partial void ContentMissing(this ILogger logger, string group, string name, string version);

    /// <summary>
    /// Group and name have passed the route's checks by then, so they hold no line breaks that
    /// could forge a log line.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "content: refused {Group}/{Name}: the token does not match")]
    public static partial void ContentTokenRefused(this ILogger logger, string group, string name);

    [LoggerMessage(Level = LogLevel.Error, Message = "content: {Group}/{Name} is not sent: {Refusal}")]
    public static partial void ContentUnfit(this ILogger logger, string group, string name, string refusal);

    [LoggerMessage(Level = LogLevel.Information, Message = "events: {Count} received")]
    public static partial void EventsReceived(this ILogger logger, int count);

    /// <summary>
    /// Takes the service's name, such as "events", and not the key that was presented.
    /// </summary>
    [LoggerMessage(Level = LogLevel.Warning, Message = "{Service}: refused a request without a known app key")]
    public static partial void KeyRefused(this ILogger logger, string service);

    [LoggerMessage(Level = LogLevel.Error, Message = "screens: {Problem}: {File}")]
    public static partial void ScreenFolderProblem(this ILogger logger, string problem, string file);

    [LoggerMessage(Level = LogLevel.Information, Message = "users: {What} user {User}")]
    public static partial void UserChanged(this ILogger logger, string what, string user);
}
