namespace Corvane.Services.Users;

/// <summary>A user as the service shows it to the user's own app.</summary>
internal sealed record UserView(string UserInstanceId, string AuthType, string? Email, bool NeedToValidate, IReadOnlyList<FeatureView> Features)
{
    public const string EmailFeature = "email";

    /// <summary>The user's features are the ways the account can be reached: its e-mail, once given, and each linked provider.</summary>
    public static UserView Of(UserRecord user)
    {
        var features = new List<FeatureView>();
        if (user.Email is not null)
        {
            features.Add(new FeatureView(EmailFeature, user.EmailValidated));
        }

        features.AddRange(user.Providers.Select(p => new FeatureView(p, true)));
        return new UserView(user.Id, user.AuthType.ToString(), user.Email, user.NeedToValidate, features);
    }
}
