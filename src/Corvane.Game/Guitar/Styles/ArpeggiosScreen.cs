/*
 * Numbers the fretboards on activation, sends each triggered cell to an ArpeggiosEngine, and keeps
 * the hand and skin current through two ChangeFollowers. OnActivate subscribes to the fretboards
 * first and then makes the followers, each of which applies its current value during that call. A
 * trigger reaches OnFretboardCellTriggered, which sounds the note and then starts the drawn string
 * moving. ApplyOrientation and ApplyGuitar run again at each change until OnDeactivate disposes
 * the followers and drops the fretboard subscriptions. SetNeckPosition stands apart and works out
 * the neck's offset afresh at each call.
 */
using System.Numerics;
using AssetBundles.GuitarSkin;
using Brolt.Audio;
using Brolt.Guitar.Strings;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using GuitarApplication;

namespace Brolt.Guitar.GuitarStyle;

/// <summary>
/// The arpeggios play style: the six strings across a scrolling neck of fretboards, each cell playing its
/// string at its fret. Follows the hand (the whole guitar is mirrored) and the selected guitar's skin.
/// </summary>
public sealed class ArpeggiosScreen : SceneComponent
{
    /// <summary>Screens at least this wide for their height scroll by the wide-screen distance.</summary>
    public const float WideAspect = 2.0f;

    /// <summary>Screens at most this wide for their height scroll by the 4:3 distance.</summary>
    public const float NarrowAspect = 13f / 9f;

    /// <summary>How far the nut's cells stand from the neck's plane, toward the back for the left hand.</summary>
    public const float NutCellsDepth = 5;

    private ChangeFollower? _orientation;
    private ChangeFollower? _guitar;
    private ArpeggiosEngine? _arpeggiosEngine;

    public GuitarHolder? _guitarHolder { get; set; }

    public SceneObject? _backgroundContainer { get; set; }

    public Image? _backgroundRenderer { get; set; }

    public Image? _soundboxRenderer { get; set; }

    public SceneObject? _neckTransform { get; set; }

    /// <summary>
    /// The neck's X at position 0; MaxDistance picks one of the three distances below as the travel
    /// to position 1.
    /// </summary>
    public float _neckStartPosX { get; set; }

    public float _neckMaxDistanceDefault { get; set; }

    public float _neckMaxDistance19By9 { get; set; }

    public float _neckMaxDistance4By3 { get; set; }

    /// <summary>The neck's fretboards; element 0 is the nut end.</summary>
    public ArpeggiosFretboard[] _fretboards { get; set; } = [];

    /// <summary>The six drawn strings, low E first.</summary>
    public GuitarString[] _guitarStrings { get; set; } = [];

    public UserSettings? _userSettings { get; set; }

    /// <summary>The synthesizer the notes play on; the main scene's audio engine's unless set.</summary>
    public SamplingSynthUnit? SamplingSynth { get; set; }

    /// <summary>
    /// Null until the first activation, and after it when no synthesizer was found. Each activation
    /// makes a new engine, so the notes remembered per string start empty.
    /// </summary>
    public ArpeggiosEngine? Engine => _arpeggiosEngine;

    /// <summary>Scrolls the neck: 0 shows the nut, 1 the highest frets.</summary>
    public void SetNeckPosition(float position)
    {
        if (_neckTransform is null)
        {
            return;
        }

        var layout = _neckTransform.Layout;
        // Only X moves. With a start of 100 and a distance of 800, position 0.5 gives 100 - 400 =
        // -300. The position is not clamped here.
        layout.AnchoredPosition = new Vector2(_neckStartPosX - (MaxDistance() * position), layout.AnchoredPosition.Y);
    }

    protected override void OnActivate()
    {
        _userSettings ??= ApplicationGraph.GetUserSettings();
        // An assigned synthesizer wins over the live scene's. With neither, the engine stays null
        // and cells only move their strings.
        var synth = SamplingSynth ?? GuitarSceneGraph.Live?._musicGamingAudioEngine?.GetSamplingSynthUnit();
        _arpeggiosEngine = synth is null ? null : new ArpeggiosEngine(synth);

        var count = _fretboards.Length;
        for (var i = 0; i < count; i++)
        {
            var fretboard = _fretboards[i];
            fretboard.Enabled = true;
            // Removing the handler before adding it keeps it attached once; attached twice, it
            // would play every touch of a cell twice.
            fretboard.FretboardTriggered -= OnFretboardCellTriggered;
            fretboard.FretboardTriggered += OnFretboardCellTriggered;
            // With 20 fretboards, element 0 is fret 0, element 1 is fret 19 and element 19 is fret
            // 1: past the nut, the fret falls as the index rises.
            fretboard.SetFretIndex(i == 0 ? 0 : count - i);
        }

        _orientation = ChangeFollower.GameOrientation(_userSettings, ApplyOrientation);

        if (_guitarHolder is not null)
        {
            _guitar = ChangeFollower.SelectedGuitar(_guitarHolder, ApplyGuitar);
        }
    }

    protected override void OnDeactivate()
    {
        foreach (var fretboard in _fretboards)
        {
            fretboard.FretboardTriggered -= OnFretboardCellTriggered;
        }

        // Disposing detaches the change handlers, so the settings and the holder no longer call
        // this screen; the next activation makes new followers.
        _orientation?.Dispose();
        _orientation = null;
        _guitar?.Dispose();
        _guitar = null;
    }

    private void OnFretboardCellTriggered(int stringIndex, int fretIndex)
    {
        // Play throws for a string outside 0 to 5 or a negative fret. The test below covers only
        // the drawn strings, of which there may be fewer than the engine can play.
        _arpeggiosEngine?.Play(stringIndex, fretIndex);
        if (stringIndex >= 0 && stringIndex < _guitarStrings.Length)
        {
            _guitarStrings[stringIndex].StartOscillation();
        }
    }

    private float MaxDistance()
    {
        var aspect = World.Screen.Width / (float)World.Screen.Height;
        // Both limits are inclusive. 19:9 (about 2.11) takes the wide distance, 16:9 (about 1.78)
        // the default, and 4:3 (about 1.33) the narrow one, as it is below 13/9 (about 1.44).
        return aspect >= WideAspect ? _neckMaxDistance19By9 : aspect <= NarrowAspect ? _neckMaxDistance4By3 : _neckMaxDistanceDefault;
    }

    private void ApplyOrientation(UserSettings.GameOrientation orientation)
    {
        var leftHanded = orientation == UserSettings.GameOrientation.LeftHanded;
        if (_backgroundContainer is not null)
        {
            _backgroundContainer.Layout.Scale = new Vector2(leftHanded ? -1 : 1, 1);
        }

        if (_fretboards.Length > 0)
        {
            // Only element 0 changes depth: -5 for the right hand, 5 for the left.
            _fretboards[0].SetZOrder(leftHanded ? NutCellsDepth : -NutCellsDepth);
        }
    }

    private void ApplyGuitar(IGuitar guitar)
    {
        if (_soundboxRenderer is not null)
        {
            _soundboxRenderer.Object.Layout.AnchoredPosition = guitar.GetArpeggiosSoundboxPosition();
        }

        guitar.GetSkinProxy()?.GetSkin((skin, _) =>
        {
            // The callback can find the screen already destroyed, or no skin; either way the
            // present sprites stay as they are.
            if (skin is null || IsDestroyed)
            {
                return;
            }

            if (_backgroundRenderer is not null)
            {
                _backgroundRenderer.Sprite = skin.GetGuitarBackground();
                _backgroundRenderer.Color = SkiaSharp.SKColors.White;
            }

            SkinSprites.ShowAtNativeSize(_soundboxRenderer, skin.GetGuitarSoundbox());

            var neck = skin.GetArpeggiosStyleSkin();
            var count = _fretboards.Length;
            for (var i = 0; i < count; i++)
            {
                if (i == 0)
                {
                    _fretboards[0].SetFretboardSprite(neck.FirstFretboardSprite);
                    continue;
                }

                // The same numbering as in OnActivate, so the markers sit on the fret that the
                // cells play.
                var fret = count - i;
                _fretboards[i].SetFretboardSprite(neck.RepeatableFretboardSprite);
                var indicator = skin.GetFretboardIndicator();
                _fretboards[i].SetFretboardIndicators(
                    fret is 3 or 5 or 7 or 9 or 15 or 17 or 19 or 12 ? indicator : null,
                    fret == 12 ? indicator : null);
            }

            var strings = skin.GetStrings();
            // Stops at the shorter array, so strings without a sprite in the skin keep what they
            // had.
            for (var i = 0; i < _guitarStrings.Length && i < strings.Length; i++)
            {
                _guitarStrings[i].ChangeStringAsset(strings[i]);
                _guitarStrings[i].ChangeStringShadowAsset(skin.GetStringShadow());
            }
        });
    }
}
