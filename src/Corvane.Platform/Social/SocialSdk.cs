using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Platform.Social;

/// <summary>
/// The social network SDK of this device: initialisation, app activation reports and a login with read
/// permissions. The login asks the player in a small dialog and hands out a token of this device.
/// </summary>
public static class SocialSdk
{
    private static EngineApp? _app;
    private static bool _initialized;
    private static string? _accessToken;

    public static bool IsInitialized
    {
        get
        {
            Refresh();
            return _initialized;
        }
    }

    /// <summary>Activation reports made since the app started.</summary>
    public static int ActivationCount { get; private set; }

    /// <summary>The token of the last successful login, or null.</summary>
    public static string? CurrentAccessToken
    {
        get
        {
            Refresh();
            return _accessToken;
        }
    }

    /// <summary>Initialises the SDK; the completion runs at once, on the calling thread.</summary>
    public static void Init(Action? onInitComplete, Action<bool>? onVisibilityChanged = null)
    {
        Refresh();
        _ = onVisibilityChanged;
        _initialized = true;
        onInitComplete?.Invoke();
    }

    public static void ActivateApp()
    {
        Refresh();
        ActivationCount++;
        Log.Debug("social: app activated");
    }

    /// <summary>Asks the player to log in; the answer comes when the dialog closes.</summary>
    public static void LogInWithReadPermissions(World world, IReadOnlyList<string> permissions, Action<SocialLoginResult> answer)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(answer);
        Refresh();
        var app = _app;
        world.Alerts.Show(
            "Social login",
            $"Share your {string.Join(" and ", permissions)} with Corvane?",
            new AlertButton("Cancel", () => answer(new SocialLoginResult(false, null, true))),
            new AlertButton("Continue", () =>
            {
                if (ReferenceEquals(app, EngineApp.Current))
                {
                    _accessToken = "social-" + Guid.NewGuid().ToString("N");
                }

                answer(new SocialLoginResult(true, _accessToken, false));
            }));
    }

    private static void Refresh()
    {
        if (!ReferenceEquals(_app, EngineApp.Current))
        {
            _app = EngineApp.Current;
            _initialized = false;
            _accessToken = null;
            ActivationCount = 0;
        }
    }
}
