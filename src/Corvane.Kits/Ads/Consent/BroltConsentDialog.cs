using Corvane.Engine.Core;
using Corvane.Engine.Input;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace BroltKits.BaseAds;

/// <summary>
/// The kit's own consent dialog: a text with four links, an accept and a decline button. Either button records
/// the choice through the wrapper, hides the dialog and raises its event; a tap on a link opens its page.
/// </summary>
public sealed class BroltConsentDialog : SceneComponent, IPointerClickHandler
{
    /// <summary>Link ids of the description text and the settings holding their pages.</summary>
    public static readonly IReadOnlyDictionary<string, string> LinkSettings = new Dictionary<string, string>
    {
        ["consent_medix_url_link"] = "ads.links.medix",
        ["consent_medix_partner_link"] = "ads.links.partners",
        ["consent_medix_privacy_link"] = "ads.links.privacy",
        ["consent_admob_url_link"] = "ads.links.network",
    };

    private BroltMedixWrapper? _broltMedixWrapper;

    public event Action? OnAcceptedClickedEvent;

    public event Action? OnDeclineClickedEvent;

    /// <summary>The dialog's rich text, whose links are hit-tested; set with the scene.</summary>
    public Label _descriptionText { get; set; } = null!;

    public void Show(BroltMedixWrapper broltMedixWrapper)
    {
        _broltMedixWrapper = broltMedixWrapper ?? throw new ArgumentException("broltMedixWrapper cannot be null");
        Object.SetActive(true);
    }

    public void OnValidateClicked()
    {
        _broltMedixWrapper!.GrantConsentGdpr();
        Object.SetActive(false);
        OnAcceptedClickedEvent?.Invoke();
    }

    public void OnDeclineClicked()
    {
        _broltMedixWrapper!.RevokeConsentGdpr();
        Object.SetActive(false);
        OnDeclineClickedEvent?.Invoke();
    }

    public void OnPointerClick(PointerEventData data)
    {
        var link = _descriptionText.LinkAtScreen(data.Position);
        if (link is null || !LinkSettings.TryGetValue(link, out var setting))
        {
            return;
        }

        var page = EngineApp.Current.Settings.GetString(setting);
        if (page.Length > 0)
        {
            EngineApp.Current.OpenUrl(page);
        }
    }
}
