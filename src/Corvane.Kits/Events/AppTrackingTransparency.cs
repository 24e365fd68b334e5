using Corvane.Engine.Core;
using Corvane.Engine.Scenes;

namespace Brolt.Kit.EventKit;

/// <summary>
/// The tracking-authorisation request, an iOS matter: on this platform nothing reads it. Its settings last
/// for the life of the app.
/// </summary>
public static class AppTrackingTransparency
{
    private static readonly AppSlot<Settings> _settings = new(() => new Settings());

    /// <summary>The user's answer to the request.</summary>
    public enum AuthorizationStatus
    {
        NOT_DETERMINED = 0,
        RESTRICTED = 1,
        DENIED = 2,
        AUTHORIZED = 3,
    }

    /// <summary>Ask even where the screens package did not ask to.</summary>
    public static bool ForceRequestTracking
    {
        get => _settings.Value.ForceRequestTracking;
        set => _settings.Value.ForceRequestTracking = value;
    }

    /// <summary>Called with the user's answer once the request is over.</summary>
    public static Action<AuthorizationStatus>? Completion
    {
        get => _settings.Value.Completion;
        set => _settings.Value.Completion = value;
    }

    /// <summary>The component that runs the request's wait.</summary>
    public static SceneComponent? Host
    {
        get => _settings.Value.Host;
        set => _settings.Value.Host = value;
    }

    /// <summary>The user's answer as its <see cref="AuthorizationStatus"/> number; -1 until there is one.</summary>
    public static int Choice
    {
        get => _settings.Value.Choice;
        set => _settings.Value.Choice = value;
    }

    private sealed class Settings
    {
        public bool ForceRequestTracking { get; set; }

        public Action<AuthorizationStatus>? Completion { get; set; }

        public SceneComponent? Host { get; set; }

        public int Choice { get; set; } = -1;
    }
}
