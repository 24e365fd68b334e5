using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using GuitarApplication;

namespace InGame;

/// <summary>
/// The line where actions must be played: as wide as the timing window, on the strumming hand's side. It flashes
/// a good mark where a pick or strum was caught, a miss mark on a string touched wrongly, and shows the combo tier.
/// </summary>
public sealed class PerfectLine : SceneComponent
{
    private const float PickRise = 1f / 30;
    private const float PickFall = 7f / 15;
    private const float StrumRise = 1f / 6;
    private const float StrumFall = 1f / 3;

    public UserSettings userSettings { get; set; } = null!;

    public GameProgression gameProgression { get; set; } = null!;

    public GameplayParameters gameplayParameters { get; set; } = new();

    public Image perfectLineSprite { get; set; } = null!;

    /// <summary>Width of a pick object in world units; the line leaves half of it out on each side.</summary>
    public float strokWidth { get; set; } = 0.9f;

    public UserActionCatcher userActionCatcher { get; set; } = null!;

    public ScoreManager scoreManager { get; set; } = null!;

    /// <summary>Flash of a caught down strum, by its first string.</summary>
    public Image[] strumsGoodDown { get; set; } = [];

    /// <summary>Flash of a caught up strum, by its first string minus 3.</summary>
    public Image[] strumsGoodUp { get; set; } = [];

    public Image[] stroksGood { get; set; } = [];

    public Image[] stroksMiss { get; set; } = [];

    public ParticleSystem[] comboParticles { get; set; } = [];

    private Corvane.Engine.Core.Screen? _screen;

    // Room for every flash at once, so that showing one never grows the list.
    private readonly List<Flashing> _flashing = new(24);

    protected override void OnBegin()
    {
        var window = gameplayParameters.catchTolerance * GameProgression.ForwardBySecond;
        var width = Math.Clamp(window - (strokWidth / 2), 0.0001f, window);
        var size = perfectLineSprite.Object.Layout.SizeDelta;
        perfectLineSprite.Object.Layout.SizeDelta = new Vector2(width * UserActionMover.UnitsPerWorldUnit, size.Y);
        Place(userSettings.GetGameOrientation());
        userActionCatcher.OnActionCatchedDelegate += OnCatched;
        userActionCatcher.OnTouchStringResponseDelegate += OnTouchResponse;
        scoreManager.OnNewComboDelegate += OnNewCombo;
        scoreManager.OnResteDelegate += OnScoreReset;
        userSettings.GameOrientationChanged += Place;
        _screen = World.Screen;
        _screen.Resized += OnResized;
    }

    protected override void OnDestroyed()
    {
        if (_screen is not null)
        {
            _screen.Resized -= OnResized;
        }

        userActionCatcher.OnActionCatchedDelegate -= OnCatched;
        userActionCatcher.OnTouchStringResponseDelegate -= OnTouchResponse;
        scoreManager.OnNewComboDelegate -= OnNewCombo;
        scoreManager.OnResteDelegate -= OnScoreReset;
        userSettings.GameOrientationChanged -= Place;
    }

    // A resize across the tablet ratio moves the perfect position; the line moves with it.
    private void OnResized() => Place(userSettings.GetGameOrientation());

    private void Place(UserSettings.GameOrientation orientation)
    {
        var x = gameProgression.PerfectForwardOffset * UserActionMover.UnitsPerWorldUnit;
        var layout = Object.Layout;
        layout.AnchoredPosition = new Vector2(orientation == UserSettings.GameOrientation.LeftHanded ? -x : x, layout.AnchoredPosition.Y);
    }

    private void OnCatched(IUserAction action)
    {
        var s = action.SpawningStringIndex();
        switch (action)
        {
            case StrumUserAction { orientation: StrumUserAction.Orientation.Down }:
                Flash(strumsGoodDown, s, StrumRise, StrumFall);
                break;
            case StrumUserAction:
                Flash(strumsGoodUp, s - 3, StrumRise, StrumFall);
                break;
            default:
                Flash(stroksGood, s, PickRise, PickFall);
                break;
        }
    }

    private void OnTouchResponse(UserActionValidationTouchStringResponse response, int stringIndex)
    {
        if (response != UserActionValidationTouchStringResponse.stringIsValide)
        {
            Flash(stroksMiss, stringIndex, PickRise, PickFall);
        }
    }

    /// <summary>An index no flash covers shows nothing rather than failing.</summary>
    private void Flash(Image[] flashes, int index, float rise, float fall)
    {
        if (index < 0 || index >= flashes.Length || !IsActiveAndEnabled)
        {
            return;
        }

        // A flash shown again starts over from where it is, rising from its present colour.
        var sprite = flashes[index];
        sprite.Object.SetActive(true);
        var flash = new Flashing(sprite, rise, fall, sprite.Color, Time.FrameCount);
        for (var i = 0; i < _flashing.Count; i++)
        {
            if (_flashing[i].Sprite == sprite)
            {
                _flashing[i] = flash;
                return;
            }
        }

        _flashing.Add(flash);
    }

    // Flashes are kept here rather than in a routine made for each catch: they step after the frame's routines,
    // from the frame after they began, rising to full and falling to nothing.
    protected override void OnLateUpdate(float deltaTime)
    {
        for (var i = _flashing.Count - 1; i >= 0; i--)
        {
            var flash = _flashing[i];
            if (flash.Frame == Time.FrameCount)
            {
                continue;
            }

            flash.Elapsed += deltaTime;
            var duration = flash.Falling ? flash.Fall : flash.Rise;
            byte target = flash.Falling ? (byte)0 : (byte)255;
            var k = Math.Min(1, flash.Elapsed / duration);
            flash.Sprite.Color = flash.Start.WithAlpha((byte)(flash.Start.Alpha + ((target - flash.Start.Alpha) * k)));
            if (flash.Elapsed >= duration)
            {
                flash.Sprite.Color = flash.Start.WithAlpha(target);
                if (flash.Falling)
                {
                    flash.Sprite.Object.SetActive(false);
                    _flashing.RemoveAt(i);
                    continue;
                }

                flash.Falling = true;
                flash.Elapsed = 0;
                flash.Start = flash.Sprite.Color;
            }

            _flashing[i] = flash;
        }
    }

    private void OnNewCombo(ScoreManager sender, ScoreManager.Combo combo, int consecutiveCatch)
    {
        var shown = (int)combo.scoreMultiplicateur - 2;
        for (var i = 0; i < comboParticles.Length; i++)
        {
            if (i == shown)
            {
                comboParticles[i].Object.SetActive(true);
                comboParticles[i].Play();
            }
            else
            {
                comboParticles[i].Stop();
                comboParticles[i].Object.SetActive(false);
            }
        }
    }

    private void OnScoreReset()
    {
        foreach (var particles in comboParticles)
        {
            particles.Stop();
            particles.Object.SetActive(false);
        }
    }

    private record struct Flashing(Image Sprite, float Rise, float Fall, SkiaSharp.SKColor Start, long Frame)
    {
        public float Elapsed { get; set; }

        public bool Falling { get; set; }
    }
}
