using Corvane.Kits.Storage;

namespace Rating;

/// <summary>Rating prompts shown and accepted since this app version was first launched.</summary>
public sealed class RatingStatisticPersistence
{
    public const string PersistentFileName = "/ratingStatistics.dat";

    private static readonly LocalValueFile<RatingStatisticPersistence> File = new(PersistentFileName, Encode, Decode);

    public int NumRatingRequestForThisVersion;
    public int NumRatingAcceptedForThisVersion;

    /// <summary>The stored record, or a zeroed one when the file is missing or unreadable.</summary>
    public static RatingStatisticPersistence loadFromFile() => File.ReadOr(new RatingStatisticPersistence());

    /// <summary>Writes the record; a failed write is logged and the counters stay in memory.</summary>
    public void saveToFile() => File.TryWrite(this);

    private static NrbfValue Encode(RatingStatisticPersistence stats) =>
        NrbfValue.Of(new NrbfClass(typeof(RatingStatisticPersistence).FullName!, NrbfNames.LibraryOf(typeof(RatingStatisticPersistence)))
            .Int32(nameof(NumRatingRequestForThisVersion), stats.NumRatingRequestForThisVersion)
            .Int32(nameof(NumRatingAcceptedForThisVersion), stats.NumRatingAcceptedForThisVersion));

    private static RatingStatisticPersistence Decode(System.Formats.Nrbf.SerializationRecord root)
    {
        var record = NrbfRead.Class(root, typeof(RatingStatisticPersistence).FullName!);
        return new RatingStatisticPersistence
        {
            NumRatingRequestForThisVersion = record.GetInt32(nameof(NumRatingRequestForThisVersion)),
            NumRatingAcceptedForThisVersion = record.GetInt32(nameof(NumRatingAcceptedForThisVersion)),
        };
    }
}
