using System.Text.Json.Nodes;

namespace Corvane.Platform.Accounts;

/// <summary>Reads the users service's answers: {"user": {...}, "tokens": {...}}.</summary>
internal static class UsersServiceJson
{
    /// <summary>The answer's user, or null when it has none that reads.</summary>
    public static AccountUser? User(JsonNode? answer)
    {
        if (answer?["user"] is not JsonObject user
            || Text(user, "user_instance_id") is not { Length: > 0 } id
            || !Enum.TryParse<AccountAuthType>(Text(user, "auth_type"), out var authType)
            || authType == AccountAuthType.None)
        {
            return null;
        }

        var features = new List<AccountFeature>();
        if (user["features"] is JsonArray list)
        {
            foreach (var feature in list.OfType<JsonObject>())
            {
                if (Text(feature, "feature_id") is { } featureId)
                {
                    features.Add(new AccountFeature(featureId, Flag(feature, "verified")));
                }
            }
        }

        return new AccountUser(authType, id, Text(user, "email"), Flag(user, "need_to_validate"), features);
    }

    public static AccountTokenInfos? Tokens(JsonNode? answer) =>
        answer?["tokens"] is JsonObject tokens
        && Text(tokens, "access_token") is { Length: > 0 } access
        && Text(tokens, "refresh_token") is { Length: > 0 } refresh
        && tokens["expires_at"] is JsonValue expires && expires.TryGetValue<long>(out var expiresAt)
            ? new AccountTokenInfos(access, refresh, expiresAt)
            : null;

    /// <summary>The terms answer as the service takes it: "true" or "false" as text.</summary>
    public static JsonObject WithTerms(JsonObject body, bool? acceptTerms)
    {
        if (acceptTerms is { } answer)
        {
            body["accept_terms"] = answer ? "true" : "false";
        }

        return body;
    }

    private static string? Text(JsonObject o, string name) => o[name] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    private static bool Flag(JsonObject o, string name) => o[name] is JsonValue v && v.TryGetValue<bool>(out var b) && b;
}
