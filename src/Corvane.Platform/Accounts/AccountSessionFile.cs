using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Corvane.Engine.Core;

namespace Corvane.Platform.Accounts;

/// <summary>
/// The session in the data folder. It holds the user's tokens, so it is readable by the owner only,
/// and it is replaced whole, so that a crash never leaves half of it.
/// </summary>
internal sealed class AccountSessionFile(string path)
{
    public const string FileName = "account-session.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Converters = { new JsonStringEnumConverter() },
    };

    public string Path => path;

    /// <summary>False when a file is there but cannot be read; <paramref name="session"/> is null then, and when there is no file.</summary>
    public bool TryRead(out AccountSession? session)
    {
        session = null;
        if (!File.Exists(path))
        {
            return true;
        }

        try
        {
            session = JsonSerializer.Deserialize<AccountSession>(File.ReadAllText(path), Json);
            return session is { User.UserInstanceId.Length: > 0, Tokens.AccessToken.Length: > 0 };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Write(AccountSession session) =>
        AtomicFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(session, Json)), ownerOnly: true);

    public void Delete() => File.Delete(path);
}
