using Corvane.Engine.Core;
using Corvane.Kits.Storage;

namespace BroltKits.BaseAds;

/// <summary>Whether the user agreed to personalised ads, kept in a one-value file and cached once read.</summary>
public sealed class BroltMedixConsentProvider
{
    public const string FileName = "/brolt_medix_consent.dat";

    private readonly LocalValueFile<bool> _file = LocalValueFiles.Boolean(FileName);
    private bool _hasUserAgreed;

    public BroltMedixConsentProvider() => _hasUserAgreed = LoadStatus();

    public event OnUserConsentEventReceived? UserConsentEventReceivedEvent;

    public static string MedixConsentFilePath => EngineApp.Current.PersistentDataPath + FileName;

    /// <summary>A missing or unreadable file means the user has not agreed.</summary>
    public bool LoadStatus() => _file.TryRead(out var agreed) && agreed;

    /// <summary>Writes the file whole, then the cached value; a failed write reaches the caller and changes nothing.</summary>
    public void SaveStatus(bool isUserAgree)
    {
        _file.Write(isUserAgree);
        _hasUserAgreed = isUserAgree;
    }

    public bool GetStatus() => _hasUserAgreed;

    public void NotifyUserConsentListeners(UserConsentEvent consentEvent) => UserConsentEventReceivedEvent?.Invoke(consentEvent);
}
