using System.Collections;
using Corvane.Engine.Core;
using Corvane.Engine.Routines;

namespace Corvane.Platform.Ads;

/// <summary>
/// The service's consent state: kept between launches, do-not-track when the device limits tracking,
/// and a dialog of its own for regions where the user must be asked.
/// </summary>
public sealed class MedixConsent
{
    /// <summary>The preference under which the service keeps the user's answer.</summary>
    public const string StatusPreference = "Medix.consentStatus";

    private readonly MedixSdk _sdk;
    private bool _dialogLoaded;

    internal MedixConsent(MedixSdk sdk) => _sdk = sdk;

    /// <summary>Raised on every change with the old status, the new one and whether personal information may be collected.</summary>
    public event Action<MedixConsentStatus, MedixConsentStatus, bool>? StatusChanged;

    /// <summary>Raised when the dialog asked for with <see cref="LoadConsentDialog"/> is ready.</summary>
    public event Action? DialogLoaded;

    public MedixConsentStatus Status => _sdk.Settings.DoNotTrack ? MedixConsentStatus.DoNotTrack : Stored;

    /// <summary>True where the region wants consent and the user has not answered.</summary>
    public bool ShouldShowConsentDialog => _sdk.Settings.RequiresConsent && Status == MedixConsentStatus.Unknown;

    public bool CanCollectPersonalInformation => Status switch
    {
        MedixConsentStatus.Consented => true,
        MedixConsentStatus.Unknown => !_sdk.Settings.RequiresConsent,
        _ => false,
    };

    /// <summary>True while the service's own dialog is on screen.</summary>
    public bool IsDialogShown => _sdk.Overlay.Find<ConsentDialogView>() is not null;

    private static MedixConsentStatus Stored
    {
        get => (MedixConsentStatus)Preferences.Current.GetInt(StatusPreference, (int)MedixConsentStatus.Unknown);
        set
        {
            Preferences.Current.SetInt(StatusPreference, (int)value);
            Preferences.Current.Save();
        }
    }

    public void GrantConsent() => Change(MedixConsentStatus.Consented);

    public void RevokeConsent() => Change(MedixConsentStatus.Denied);

    /// <summary>Prepares the service's own dialog; <see cref="DialogLoaded"/> follows.</summary>
    public void LoadConsentDialog() => _sdk.Run(LoadDialog());

    /// <summary>Shows the service's own dialog, once loaded.</summary>
    public void ShowConsentDialog()
    {
        if (!_dialogLoaded)
        {
            Log.Warning("medix: the consent dialog is not loaded");
            return;
        }

        if (!IsDialogShown)
        {
            ConsentDialogView.Show(_sdk.Overlay, this);
        }
    }

    // The device's tracking limit wins over an answer kept from an earlier launch.
    internal void ApplyDeviceLimits()
    {
        var stored = Stored;
        if (_sdk.Settings.DoNotTrack && stored != MedixConsentStatus.DoNotTrack)
        {
            Stored = MedixConsentStatus.DoNotTrack;
            StatusChanged?.Invoke(stored, MedixConsentStatus.DoNotTrack, false);
        }
    }

    private void Change(MedixConsentStatus status)
    {
        var old = Status;
        if (old == MedixConsentStatus.DoNotTrack || old == status)
        {
            return;
        }

        Stored = status;
        _sdk.Trace($"consent {old} -> {status}");
        StatusChanged?.Invoke(old, status, CanCollectPersonalInformation);
    }

    private IEnumerator LoadDialog()
    {
        yield return new WaitRealSeconds(0.2);
        _dialogLoaded = true;
        DialogLoaded?.Invoke();
    }
}
