using Corvane.Engine.Core;
using Corvane.Kits.Storage;

namespace InHouseAds;

/// <summary>The count in a one-value file; a missing or unreadable file reads as none shown.</summary>
public sealed class InHouseAdsStorageFile : InHouseAdsStorage
{
    public const string FileName = "/in-house-number-of-ads-shown";

    private readonly LocalValueFile<int> _file = LocalValueFiles.Int32(FileName);

    public static string InHouseNumberOfAdsShownDataPath => EngineApp.Current.PersistentDataPath + FileName;

    public int ReadNumberOfAdsShown() => _file.ReadOr(0);

    public void WriteNumberOfAdsShown(int numberOfAdsShown) => _file.Write(numberOfAdsShown);
}
