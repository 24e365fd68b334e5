using System.Text.Json;

namespace Corvane.Services.Users;

/// <summary>The "accept_terms" member of a request: "true" or "false" as text (or as a JSON boolean), or absent.</summary>
internal static class TermsAnswer
{
    /// <summary>False when the member is there but is neither answer.</summary>
    public static bool TryRead(JsonElement? member, out bool? answer)
    {
        answer = null;
        if (member is not { } value || value.ValueKind is JsonValueKind.Undefined or JsonValueKind.Null)
        {
            return true;
        }

        answer = value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.String when value.GetString() is "true" => true,
            JsonValueKind.String when value.GetString() is "false" => false,
            _ => null,
        };
        return answer is not null;
    }
}
