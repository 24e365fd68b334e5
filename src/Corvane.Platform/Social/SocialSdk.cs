using System.Security.Cryptography;
using Corvane.Engine.Core;
using Corvane.Engine.Ui;

namespace Corvane.Platform.Social;

/// <summary>
/// The social network SDK of the desktop: app activations, and a login with read permissions that asks
/// the player in a small dialog. The player's account on this device keeps one id; each login gets a
/// new token. The state belongs to the app in force: a newly installed app starts logged out.
/// </summary>
public static class SocialSdk
{
    public const string UserIdPreference = "social.userId";
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(60);

    private static readonly AppSlot<Session> _session = new(() => new Session());

    public static bool IsInitialized => _session.Value.Dialogs is not null;

    /// <summary>The number of activations reported since the app started.</summary>
    public static int Activations => _session.Value.Activations;

    public static bool IsLoggedIn => CurrentAccessToken is not null;

    public static SocialAccessToken? CurrentAccessToken =>
        _session.Value.Token is { } token && token.ExpirationTime > DateTimeOffset.UtcNow ? token : null;

    /// <param name="dialogs">Where the SDK shows its login dialog.</param>
    /// <param name="onInitComplete">Run once the SDK is ready, at the next frame.</param>
    public static void Init(AlertLayer dialogs, Action? onInitComplete = null)
    {
        ArgumentNullException.ThrowIfNull(dialogs);
        _session.Value.Dialogs = dialogs;
        if (onInitComplete is not null)
        {
            MainThread.Post(onInitComplete);
        }
    }

    /// <summary>Tells the social network that the app came to the front.</summary>
    public static void ActivateApp()
    {
        RequireInit();
        _session.Value.Activations++;
        Log.Debug("social: app activated");
    }

    /// <summary>
    /// Asks the player, in a dialog, to share the given read permissions; the answer comes on the main thread
    /// when they choose.
    /// </summary>
    public static void LogInWithReadPermissions(IEnumerable<string> permissions, Action<SocialLoginResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireInit();
        var asked = permissions.ToList();
        var session = _session.Value;
        session.Dialogs!.Show(
            "Continue with your social account",
            "Corvane would like your " + string.Join(" and ", asked.Select(Describe)) + ".",
            new AlertButton("Cancel", () => callback(new SocialLoginResult(true, null))),
            new AlertButton("Continue", () =>
            {
                var token = new SocialAccessToken(NewToken(), UserId(), asked, DateTimeOffset.UtcNow + TokenLifetime);
                session.Token = token;
                callback(new SocialLoginResult(false, token));
            }));
    }

    public static void LogOut() => _session.Value.Token = null;

    private static string Describe(string permission) => permission switch
    {
        "public_profile" => "public profile",
        "email" => "e-mail address",
        _ => permission.Replace('_', ' '),
    };

    private static void RequireInit()
    {
        if (!IsInitialized)
        {
            throw new InvalidOperationException("The social SDK must be initialised first.");
        }
    }

    private static string UserId()
    {
        var preferences = EngineApp.Current.Preferences;
        if (!preferences.HasKey(UserIdPreference))
        {
            preferences.SetString(UserIdPreference, Convert.ToHexString(RandomNumberGenerator.GetBytes(8)).ToLowerInvariant());
            preferences.Save();
        }

        return preferences.GetString(UserIdPreference);
    }

    private static string NewToken() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    private sealed class Session
    {
        public AlertLayer? Dialogs { get; set; }

        public SocialAccessToken? Token { get; set; }

        public int Activations { get; set; }
    }
}
