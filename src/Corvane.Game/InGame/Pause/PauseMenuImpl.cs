/*
 * Fills the pause menu from the paused song and turns its button clicks into calls on the
 * application router. OnCreate sets which debug buttons are shown and wires the clicks, so the
 * labels, buttons, router and config manager must be assigned before it runs. DisplayWithSong
 * shows the menu and writes the labels, while the activation hooks switch the background blur on
 * and off.
 */
using ApplicationPackage;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using GuitarApplication;
using Song;

namespace InGame;

/// <summary>The pause menu: the song's title and artist, resume, retry, home and track list, and two debug toggles.</summary>
public sealed class PauseMenuImpl : SceneComponent, PauseMenu
{
    public Label songTitle { get; set; } = null!;

    public Label artistName { get; set; } = null!;

    public Button resumeButton { get; set; } = null!;

    public Button retryButton { get; set; } = null!;

    public Button homeButton { get; set; } = null!;

    public Button trackListButton { get; set; } = null!;

    public SceneObject _greenScreenButton { get; set; } = null!;

    public SceneObject _clickZoneButton { get; set; } = null!;

    public ApplicationRouter _applicationRouter { get; set; } = null!;

    public ApplicationConfigManager _applicationConfigManager { get; set; } = null!;

    /// <summary>The menu's background, blurred at Normal quality.</summary>
    public Image? popupBackground { get; set; }

    public BlurMaterial backgroundBlurMaterial { get; set; } = new();

    public Brolt.Guitar.Quality.IQualityManager? qualityManager { get; set; }

    /// <summary>
    /// Stays null until the first activation that has a popupBackground, then is reused, so a
    /// background or material assigned later does not reach it.
    /// </summary>
    private PopupBackgroundBlur? _backgroundBlur;

    public void SetVisible(bool visible) => Object.SetActive(visible);

    public void DisplayWithSong(ISong currentSong)
    {
        SetVisible(true);
        songTitle.Text = currentSong.GetName();
        artistName.Text = currentSong.GetArtist();
    }

    public void OnResumButtonClick() => _applicationRouter.ResumeGame();

    public void OnRetryButtonClick() => _applicationRouter.CancelAndRestartGame();

    public void OnHomeButtonClick() => _applicationRouter.RouteToFreeModeFromPauseMenu();

    public void OnTrackListButtonClick() => _applicationRouter.RouteToTrackListFromPauseMenu();

    /// <summary>
    /// Flips the stored setting: reads the current state and writes its opposite, so two clicks
    /// restore it.
    /// </summary>
    public void OnClickDisplayButtonClicked() =>
        _applicationConfigManager.SetClickDisplayActivated(!_applicationConfigManager.IsClickDisplayActivated());

    protected override void OnActivate()
    {
        // Without a background image there is nothing to blur, and OnDeactivate's null-conditional
        // call then does nothing.
        if (popupBackground is not null)
        {
            (_backgroundBlur ??= new PopupBackgroundBlur(popupBackground, backgroundBlurMaterial)).Enable(_applicationRouter, qualityManager);
        }
    }

    protected override void OnDeactivate() => _backgroundBlur?.Disable();

    protected override void OnCreate()
    {
        // Visibility of both debug buttons is read from the configuration here only; a later
        // change does not show or hide them.
        _greenScreenButton.SetActive(_applicationConfigManager.IsGreendScreenButtonDisplayed());
        _clickZoneButton.SetActive(_applicationConfigManager.IsClickDisplayButtonDisplayed());
        resumeButton.Clicked += OnResumButtonClick;
        retryButton.Clicked += OnRetryButtonClick;
        homeButton.Clicked += OnHomeButtonClick;
        trackListButton.Clicked += OnTrackListButtonClick;
        // The click zone is held as a plain scene object, so its Button is looked up; without one,
        // no handler is attached.
        if (_clickZoneButton.GetComponent<Button>() is { } clickZone)
        {
            clickZone.Clicked += OnClickDisplayButtonClicked;
        }
    }
}
