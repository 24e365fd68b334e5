using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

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

    public void Write(AccountSession session)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var temporary = path + ".tmp";

        // The mode is given at creation, before any byte is written, so a leftover file must not be reused.
        File.Delete(temporary);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(session, Json)));
        }

        File.Move(temporary, path, overwrite: true);
    }

    public void Delete() => File.Delete(path);
}
