using System.Formats.Nrbf;
using Corvane.Kits.Storage;

/// <summary>The best score of every song id, kept in "/score.dat".</summary>
public sealed class ScorePersistance
{
    public const string FileName = "/score.dat";

    private static readonly LocalValueFile<ScorePersistance> File = new(FileName, Encode, Decode);

    public Dictionary<string, int> maxScore = [];

    /// <summary>The stored record; a missing or unreadable file means no best scores.</summary>
    public static ScorePersistance Load() => File.ReadOr(new ScorePersistance());

    /// <summary>Writes the record; when the data folder takes no writes, the failure is logged and the scores live on in memory.</summary>
    public void Save() => File.TryWrite(this);

    private static NrbfValue Encode(ScorePersistance scores) =>
        NrbfValue.Of(new NrbfClass(nameof(ScorePersistance), NrbfNames.LibraryOf(typeof(ScorePersistance)))
            .Object(nameof(maxScore), NrbfValues.StringToInt32Dictionary(scores.maxScore)));

    private static ScorePersistance Decode(SerializationRecord root)
    {
        var record = NrbfRead.Class(root, nameof(ScorePersistance));
        return new ScorePersistance
        {
            maxScore = NrbfRead.StringKeyedDictionary(record.GetClassRecord(nameof(maxScore)), "System.Int32", (pair, member) => pair.GetInt32(member)),
        };
    }
}
