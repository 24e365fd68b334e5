/*
 * Holds the prompt's labels and passes its display and both answers to a presenter, which does the
 * counting, the reporting and the review request. OnCreate fills the labels and builds that
 * presenter, so it has to run before Show or an answer. Closing comes back from the presenter
 * through Hide.
 */
using System.Globalization;
using Brolt.Kit.BaseKit;
using Brolt.Kit.BaseKit.Devices;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Events;
using GuitarApplication;
using i18n;

namespace Rating;

/// <summary>The rating prompt of the main scene: a localized title with the app's name and two answers.</summary>
public sealed class CustomRatingPopup : SceneComponent, ICustomRatingPopupView
{
    public const string TitleKey = "rating_pop_up_title";
    public const string PositiveKey = "rating_pop_up_positive_button";
    public const string NegativeKey = "rating_pop_up_negative_button";

    private CustomRatingPopupPresenter _presenter = null!;
    private LocalizationManager? _localizationManager;

    public Label _title { get; set; } = null!;

    public Label _rateButton { get; set; } = null!;

    public Label _dismissButton { get; set; } = null!;

    public void Show(Action? closeCompletion)
    {
        Object.SetActive(true);
        _presenter.OnShow(closeCompletion);
    }

    public void Hide() => Object.SetActive(false);

    /// <summary>Shows or hides the prompt without counting or reporting anything.</summary>
    public void SetIsDisplayed(bool display) => Object.SetActive(display);

    public void OnUserAcceptToReview() => _presenter.OnUserAcceptToReview();

    public void OnUserDenyToReview() => _presenter.OnUserDenyToReview();

    protected override void OnCreate()
    {
        _localizationManager = ApplicationGraph.GetLocalizationManager();
        _title.Text = FormatTitle(Localized(TitleKey), EngineApp.Current.ProductName);
        _rateButton.Text = Localized(PositiveKey);
        _dismissButton.Text = Localized(NegativeKey);
        _presenter = new CustomRatingPopupPresenter(
            Statistics.Instance,
            this,
            RatingRequestFor(ApplicationGraph.GetDeviceManager()),
            ApplicationGraph.GetEventManager()!);
    }

    /// <summary>The title with the product name in place of {0}; a text that is not a valid format shows as it is.</summary>
    public static string FormatTitle(string format, string productName)
    {
        // A translation that asks for "{1}" makes Format throw, as only one argument is given.
        // Returning the raw text keeps such a translation from stopping OnCreate before the
        // presenter is made.
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, productName);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// Without a device manager the switch sees null, which no named arm matches, so the last arm
    /// answers with the Android request, as it does for the remaining runtime types.
    /// </summary>
    private IRatingRequest RatingRequestFor(DeviceManager? device) => device?.GetRuntimeType() switch
    {
        RuntimeType.Editor => new RatingRequestEditor(World.Alerts),
        RuntimeType.Ios => new RatingRequestiOs(),
        _ => new RatingRequestAndroid(),
    };

    /// <summary>
    /// Without a manager the key itself becomes the label's text, the same result the manager gives
    /// for a key it does not know.
    /// </summary>
    private string Localized(string key) => _localizationManager?.GetLocalizedValue(key) ?? key;
}
