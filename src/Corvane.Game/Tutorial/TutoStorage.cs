using Corvane.Kits.Storage;

namespace Tuto;

/// <summary>
/// Which songs' tutorials were completed, kept in "/tutorial_datas"; the file exists after the first construction.
/// A data folder that takes no writes keeps them for this run only.
/// </summary>
public sealed class TutoStorage : ITutoStorage
{
    public const string TutoDataPath = "/tutorial_datas";

    private static readonly LocalValueFile<Dictionary<string, bool>> File = LocalValueFiles.StringToBooleanDictionary(TutoDataPath);

    private readonly Dictionary<string, bool> _data;

    public TutoStorage()
    {
        _data = File.ReadOr([]);
        File.TryWrite(_data);
    }

    public void SetTutoCompletedForTrackId(string trackId)
    {
        _data[trackId] = true;
        File.TryWrite(_data);
    }

    public bool GetIsTutoCompletedForTrackId(string trackId) => _data.GetValueOrDefault(trackId);
}
