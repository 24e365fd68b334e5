using Corvane.Engine.Core;
using Corvane.Kits.Storage;

namespace Brolt.Kit.BaseKit;

/// <summary>
/// The id of this installation: a random GUID made on the first run and read back on every later one,
/// until the app's data is cleared.
/// </summary>
public sealed class InstallationIdProvider
{
    /// <summary>The id's file under the persistent data folder: one string value.</summary>
    public const string FileName = "/game_event_iid.dat";

    /// <summary>The id file's full path, fixed for the life of the app.</summary>
    public static string InstallationIdFilePath => _installationIdFilePath.Value;

    private static readonly AppSlot<string> _installationIdFilePath = new(() => EngineApp.Current.PersistentDataPath + FileName);

    private readonly string _installationId;

    /// <summary>Reads the id from its file under the persistent data folder, writing a new one when there is none.</summary>
    public InstallationIdProvider()
        : this(LocalValueFiles.String(FileName))
    {
    }

    /// <summary>Reads the id from <paramref name="file"/>; a missing or unreadable file gets a new id written over it.</summary>
    public InstallationIdProvider(ILocalValueFile<string> file)
    {
        if (!file.TryRead(out var installationId))
        {
            installationId = Guid.NewGuid().ToString("D");
            try
            {
                file.Write(installationId);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A read-only or full data folder: this run keeps its id in memory and the next one makes another.
                Log.Warning($"Installation id not saved: {e.Message}");
            }
        }

        _installationId = installationId;
    }

    public string installationId => _installationId;

    public string GetInstallationId() => _installationId;
}
