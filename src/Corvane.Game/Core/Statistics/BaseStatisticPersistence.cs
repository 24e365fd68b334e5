using Corvane.Kits.Storage;

namespace GuitarApplication;

/// <summary>Launch and game counters since installation, with the version of the last counted launch.</summary>
public sealed class BaseStatisticPersistence
{
    public const string PersistentFileName = "/baseStatistics.dat";

    private static readonly LocalValueFile<BaseStatisticPersistence> File = new(PersistentFileName, Encode, Decode);

    public int AppLaunches;
    public int TotalNumberOfGames;
    public string? LastLaunchAppVersion;

    /// <summary>The stored record, or a zeroed one when the file is missing or unreadable.</summary>
    public static BaseStatisticPersistence loadFromFile() => File.ReadOr(new BaseStatisticPersistence());

    /// <summary>
    /// Writes the record beside the main thread, as it stands now: a song's start counts a game, and the write took
    /// two milliseconds of that frame. A failed write is logged and the counters stay in memory.
    /// </summary>
    public void saveToFile() => File.WriteInBackground((BaseStatisticPersistence)MemberwiseClone());

    private static NrbfValue Encode(BaseStatisticPersistence stats) =>
        NrbfValue.Of(new NrbfClass(typeof(BaseStatisticPersistence).FullName!, NrbfNames.LibraryOf(typeof(BaseStatisticPersistence)))
            .Int32(nameof(AppLaunches), stats.AppLaunches)
            .Int32(nameof(TotalNumberOfGames), stats.TotalNumberOfGames)
            .String(nameof(LastLaunchAppVersion), stats.LastLaunchAppVersion));

    private static BaseStatisticPersistence Decode(System.Formats.Nrbf.SerializationRecord root)
    {
        var record = NrbfRead.Class(root, typeof(BaseStatisticPersistence).FullName!);
        return new BaseStatisticPersistence
        {
            AppLaunches = record.GetInt32(nameof(AppLaunches)),
            TotalNumberOfGames = record.GetInt32(nameof(TotalNumberOfGames)),
            LastLaunchAppVersion = record.GetString(nameof(LastLaunchAppVersion)),
        };
    }
}
