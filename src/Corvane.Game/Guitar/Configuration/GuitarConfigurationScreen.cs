using Brolt.Audio;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using GlobalInput;
using GuitarApplication;
using GuitarScripts.Loader;

namespace Brolt.Guitar.Configuration;

/// <summary>
/// The guitar picker, opened from free mode: one cell per guitar, the hand and the play style. A tapped
/// guitar plays its preview and is marked; it is loaded and becomes the guitar in use when the screen closes.
/// Hand and style change at once.
/// </summary>
public sealed class GuitarConfigurationScreen : SceneComponent, OnBackPressedListener
{
    private IGuitarPreviewPlayer? _previewPlayer;
    private GuitarSelectionHandler? _guitarSelectionHandler;
    private bool _shown;

    /// <summary>The screen's drawing layer, shown and hidden with the screen.</summary>
    public SceneObject? _canvas { get; set; }

    public Image? _leftHandPlayerOptionImage { get; set; }

    public Image? _rightHandPlayerOptionImage { get; set; }

    public GuitarHolder? _guitarHolder { get; set; }

    public List<GuitarCell> _guitarCells { get; set; } = [];

    public Image? _arpeggiosGuitarStyleOptionImage { get; set; }

    public Image? _chordsGuitarStyleOptionImage { get; set; }

    /// <summary>The main scene's router; the scene graph's unless set.</summary>
    public ApplicationRouter? _applicationRouter { get; set; }

    /// <summary>The audio engine whose player and synthesizer the screen uses; the scene graph's unless set.</summary>
    public MusicGamingAudioEngine? AudioEngine { get; set; }

    public UserSettings? _userSettings { get; set; }

    public LoaderManager? LoaderManager { get; set; }

    /// <summary>Where the back key is heard while the screen shows; the application graph's unless set.</summary>
    public GlobalInputManager? BackKey { get; set; }

    public IGuitarSelectionHandler? SelectionHandler => _guitarSelectionHandler;

    public bool IsShown => _shown;

    /// <summary>Shows the screen with its marks up to date and its cells listening.</summary>
    /// <param name="camera">The camera the screen draws on; none draws it over everything as an overlay.</param>
    public void Show(Camera? camera = null)
    {
        if (Object.GetComponent<Canvas>() is { } canvas)
        {
            canvas.WorldCamera = camera;
        }

        _canvas?.SetActive(true);
        _shown = true;
        BackKey ??= ApplicationGraph.GetGlobalInputManager();
        BackKey?.AddOnBackPressedListeners(this, GlobalInputManagerImpl.Priority.Pause);
        UpdateMarks();
        foreach (var cell in _guitarCells)
        {
            cell.OnGuitarCellClicked -= OnGuitarCellClicked;
            cell.OnGuitarCellClicked += OnGuitarCellClicked;
            cell.Object.SetActive(true);
        }
    }

    public void Hide()
    {
        _canvas?.SetActive(false);
        _shown = false;
        BackKey?.RemoveOnBackPressedListeners(this);
        _previewPlayer?.StopPreview();
        foreach (var cell in _guitarCells)
        {
            cell.OnGuitarCellClicked -= OnGuitarCellClicked;
            cell.Object.SetActive(false);
        }
    }

    public void OnCloseClicked() => _guitarSelectionHandler?.CloseAndLoadGuitarIfNeeded();

    /// <summary>The back key closes the picker like its done button.</summary>
    public bool OnBackPressed()
    {
        OnCloseClicked();
        return true;
    }

    public void OnLeftHandPlayerOptionButtonClicked() => SetOrientation(UserSettings.GameOrientation.LeftHanded);

    public void OnRightHandPlayerOptionButtonClicked() => SetOrientation(UserSettings.GameOrientation.RightHanded);

    public void OnArpeggiosStyleClicked() => SetStyle(UserSettings.GuitarStyle.Arpeggios);

    public void OnChordsStyleClicked() => SetStyle(UserSettings.GuitarStyle.Chords);

    protected override void OnCreate()
    {
        _applicationRouter ??= GuitarSceneGraph.GetGuitarSceneRouter();
        AudioEngine ??= GuitarSceneGraph.GetMusicGamingAudioEngine();
        _userSettings ??= ApplicationGraph.GetUserSettings();
        LoaderManager ??= ApplicationGraph.GetLoaderManager();
        var engine = AudioEngine ?? throw new InvalidOperationException("The guitar configuration screen needs the audio engine.");
        _previewPlayer = new GuitarPreviewPlayer(engine.GetMultiPlayerUnit().GetPlayer(0));
        _guitarSelectionHandler = new GuitarSelectionHandler(
            _applicationRouter!,
            LoaderManager!,
            engine.GetSamplingSynthUnit(),
            _guitarHolder!,
            new ErrorDisplayer(World));
        _guitarSelectionHandler.PreSelectionReset += MarkCells;
        MarkCells(_guitarSelectionHandler.GetPreSelectedGuitar());
    }

    private void OnGuitarCellClicked(IGuitar guitar)
    {
        _previewPlayer?.PlayPreviewForGuitar(guitar);
        if (_guitarSelectionHandler?.HandleGuitarSelection(guitar) == true)
        {
            MarkCells(guitar);
        }
    }

    private void MarkCells(IGuitar guitar)
    {
        foreach (var cell in _guitarCells)
        {
            cell.SetSelectedGuitar(ReferenceEquals(cell.GetGuitarModel(), guitar));
        }
    }

    private void SetOrientation(UserSettings.GameOrientation orientation)
    {
        if (_userSettings is not null && _userSettings.GetGameOrientation() != orientation)
        {
            _userSettings.SetGameOrientation(orientation);
        }

        UpdateMarks();
    }

    private void SetStyle(UserSettings.GuitarStyle style)
    {
        if (_userSettings is not null && _userSettings.GetGuitarStyle() != style)
        {
            _userSettings.SetGuitarStyle(style);
        }

        UpdateMarks();
    }

    private void UpdateMarks()
    {
        _userSettings ??= ApplicationGraph.GetUserSettings();
        if (_userSettings is null)
        {
            return;
        }

        var orientation = _userSettings.GetGameOrientation();
        SetMark(_rightHandPlayerOptionImage, orientation switch
        {
            UserSettings.GameOrientation.RightHanded => true,
            UserSettings.GameOrientation.LeftHanded => false,
            _ => throw new ArgumentOutOfRangeException(nameof(orientation), orientation, null),
        });
        SetMark(_leftHandPlayerOptionImage, orientation == UserSettings.GameOrientation.LeftHanded);

        var style = _userSettings.GetGuitarStyle();
        SetMark(_chordsGuitarStyleOptionImage, style switch
        {
            UserSettings.GuitarStyle.Chords => true,
            UserSettings.GuitarStyle.Arpeggios => false,
            _ => throw new ArgumentOutOfRangeException(nameof(style), style, null),
        });
        SetMark(_arpeggiosGuitarStyleOptionImage, style == UserSettings.GuitarStyle.Arpeggios);
    }

    private static void SetMark(Image? mark, bool on)
    {
        if (mark is not null)
        {
            mark.Enabled = on;
        }
    }
}
