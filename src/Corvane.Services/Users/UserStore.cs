using System.Text.Json;
using System.Text.Json.Serialization;
using Corvane.Services.Common;

namespace Corvane.Services.Users;

/// <summary>
/// Every user in one JSON file, read at start and written whole after each change, readable by the
/// owner only. One lock guards the list; callers work on it inside <see cref="Read"/> or <see cref="Write"/>.
/// </summary>
internal sealed class UserStore
{
    public const string FileName = "users.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly object _gate = new();
    private readonly string _path;
    private readonly List<UserRecord> _users;

    public UserStore(string path)
    {
        _path = path;
        _users = File.Exists(path) ? Load(path) : [];
    }

    public int Count => Read(users => users.Count);

    public T Read<T>(Func<IReadOnlyList<UserRecord>, T> read)
    {
        lock (_gate)
        {
            return read(_users);
        }
    }

    /// <summary>Runs <paramref name="change"/> on the list and saves it.</summary>
    public T Write<T>(Func<List<UserRecord>, T> change)
    {
        lock (_gate)
        {
            var result = change(_users);
            PrivateFile.WriteAllText(_path, JsonSerializer.Serialize(new StoredUsers(_users), Json));
            return result;
        }
    }

    // A store that cannot be read stops the service: starting empty would lose every account at the next write.
    private static List<UserRecord> Load(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<StoredUsers>(File.ReadAllText(path), Json)?.Users ?? [];
        }
        catch (JsonException e)
        {
            throw new ConfigurationException($"The user store {path} is damaged ({e.Message}); restore it or move it away.");
        }
    }

    private sealed record StoredUsers(List<UserRecord> Users);
}
