using Events;
using GlobalInput;
using Brolt.Guitar.ChordList;
using Brolt.Guitar.Quality;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using GuitarApplication;
using SkiaSharp;

namespace Brolt.Guitar.ChordSelector;

/// <summary>
/// The chord browser screen: the long chord list, the diagram of the selected chord, the quick-jump strip
/// and a chord bar with remove buttons. At quality Normal its panels show the blurred scene behind them.
/// </summary>
public sealed class ChordsSelector : SceneComponent, IChordSelectionCellUIValuesProvider, OnBackPressedListener
{
    private const int ListSize = 6;

    private CameraBlur? _blurSource;

    public TableView? tableView { get; set; }

    public ChordsFastAccessor? chordsfastAccessor { get; set; }

    public ChordsDrawer? chordsDrawer { get; set; }

    public SelectCordsControl? selectCordsControl { get; set; }

    public Image? chordsSelectorTableBackground { get; set; }

    public Image? chordsFastAccessorBackground { get; set; }

    public Image? chordsDrawerBackground { get; set; }

    public SKColor cellBackgroundColor { get; set; }

    public SKColor cellSelectedBackgroundColor { get; set; }

    public SKColor cellSelectedTextColor { get; set; }

    public SKColor cellTextColor { get; set; }

    public SKColor cellAddedTextColor { get; set; }

    /// <summary>The panels' own colour, when they show no blurred scene.</summary>
    public SKColor panelColor { get; set; } = new(40, 32, 40, 235);

    /// <summary>How the blurred scene is darkened behind the panels.</summary>
    public SKColor blurTint { get; set; } = new(120, 108, 116);

    /// <summary>The main scene's router; the scene graph's unless set.</summary>
    public ApplicationRouter? Router { get; set; }

    /// <summary>Where the screen reports itself; the application graph's unless set.</summary>
    public EventManager? EventManager { get; set; }

    /// <summary>Decides whether the panels are blurred; the application graph's unless set.</summary>
    public IQualityManager? QualityManager { get; set; }

    /// <summary>Where the back key is heard while the screen shows; the application graph's unless set.</summary>
    public GlobalInputManager? BackKey { get; set; }

    public ChordsSelectorPresenter? presenter { get; private set; }

    public SKColor GetCellBackgroundColor() => cellBackgroundColor;

    public SKColor GetCellSelectedBackgroundColor() => cellSelectedBackgroundColor;

    public SKColor GetCellSelectedTextColor() => cellSelectedTextColor;

    public SKColor GetCellTextColor() => cellTextColor;

    public SKColor GetCellAddedTextColor() => cellAddedTextColor;

    /// <summary>Back to free mode.</summary>
    public void OnBackButtonClick() => presenter?.OnBackButtonClick();

    /// <summary>The back key closes the library like its back button.</summary>
    public bool OnBackPressed()
    {
        OnBackButtonClick();
        return true;
    }

    protected override void OnActivate()
    {
        presenter?.OnScreenDisplayed();
        SubscribeBlur();
        BackKey ??= ApplicationGraph.GetGlobalInputManager();
        BackKey?.AddOnBackPressedListeners(this, GlobalInputManagerImpl.Priority.Pause);
    }

    protected override void OnBegin()
    {
        Router ??= GuitarSceneGraph.GetGuitarSceneRouter();
        EventManager ??= ApplicationGraph.GetEventManager();
        presenter = new ChordsSelectorPresenter(
            ChordsSelectorPresenter.BrowserRows(),
            SelectedChordsList.DefaultList(ListSize),
            selectCordsControl!,
            tableView!,
            chordsDrawer!,
            this,
            chordsfastAccessor!,
            Router!,
            EventManager!);
    }

    // Subscribed while shown only, so that openings never pile up handlers.
    protected override void OnDeactivate()
    {
        BackKey?.RemoveOnBackPressedListeners(this);
        if (_blurSource is not null)
        {
            _blurSource.onCameraBlurRenderImage -= OnBlurRendered;
            _blurSource = null;
        }
    }

    private void SubscribeBlur()
    {
        QualityManager ??= ApplicationGraph.GetQualityManager();
        var blurred = QualityManager?.GetQualityOption() != QualityOption.Low;
        var source = blurred ? (Router ?? GuitarSceneGraph.GetGuitarSceneRouter())?.GetBlurObject()?.cameraBlur : null;
        if (source is null)
        {
            ShowBlur(null);
            return;
        }

        _blurSource = source;
        source.onCameraBlurRenderImage += OnBlurRendered;
    }

    private void OnBlurRendered(SKImage? originalTexture, SKImage? blurTexture, bool blurActive) =>
        ShowBlur(blurActive ? blurTexture : originalTexture);

    private void ShowBlur(SKImage? texture)
    {
        foreach (var background in (ReadOnlySpan<Image?>)[chordsSelectorTableBackground, chordsFastAccessorBackground, chordsDrawerBackground])
        {
            if (background is not null)
            {
                background.ScreenTexture = texture;
                background.Color = texture is null ? panelColor : blurTint;
            }
        }
    }
}
