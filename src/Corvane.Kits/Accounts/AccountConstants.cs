namespace Brolt.Kit.AccountKit;

public static class AccountConstants
{
    public const string EditorTestFeatureId = "test_feature_id";

    /// <summary>The address the editor's simulated user is registered with.</summary>
    public const string EditorTestEmail = "player@corvane.test";

    /// <summary>The setting that holds the editor's fixed access token.</summary>
    public const string EditorAccessTokenSetting = "keys.accountEditorAccessToken";

    public const string AuthTypeNone = "none";
    public const string AuthTypeAnonymous = "anonymous";
    public const string AuthTypeRegistered = "registered";
}
