using Corvane.Engine.Ui;

namespace BroltKits.BaseAds.Demo;

/// <summary>The demo's consent screen: ask whether consent is needed, then show the service's dialog or the kit's own.</summary>
public sealed class ConsentGDPRCanvas : DemoAdScreen
{
    public Button InternalDisplayConsentDefaultButton { get; set; } = null!;

    public Button InternalDisplayConsentCustomButton { get; set; } = null!;

    public BroltConsentDialog InternalBroltConsentDialog { get; set; } = null!;

    protected override string ScreenName => "ConsentGDPRCanvas";

    public void Show() => ScreenCanvas.Enabled = true;

    public void OnNeedToDisplayClicked()
    {
        var needed = MedixWrapper.ShouldShowConsentDialog();
        InternalDisplayConsentDefaultButton.Interactable = needed;
        InternalDisplayConsentCustomButton.Interactable = needed;
        ReportStatus("Need To display Consent GDPR : " + (needed ? "True" : "False"));
    }

    public void OnDefaultConsentClicked()
    {
        var consent = MedixWrapper.Sdk.Consent;
        void Loaded()
        {
            consent.ShowConsentDialog();
            consent.DialogLoaded -= Loaded;
        }

        consent.DialogLoaded += Loaded;
        consent.LoadConsentDialog();
    }

    public void OnCustomConsentClicked() => InternalBroltConsentDialog.Show(MedixWrapper);

    protected override void OnCreate()
    {
        InternalDisplayConsentDefaultButton.Interactable = false;
        InternalDisplayConsentCustomButton.Interactable = false;
    }
}
