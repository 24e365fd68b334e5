using System.Collections;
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
        if (index >= 0 && index < flashes.Length && IsActiveAndEnabled)
        {
            StartRoutine(FlashRoutine(flashes[index], rise, fall));
        }
    }

    private static IEnumerator FlashRoutine(Image sprite, float rise, float fall)
    {
        sprite.Object.SetActive(true);
        yield return Fade(sprite, 255, rise);
        yield return Fade(sprite, 0, fall);
        sprite.Object.SetActive(false);
    }

    private static IEnumerator Fade(Image sprite, byte alpha, float duration)
    {
        var start = sprite.Color;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            yield return null;
            elapsed += sprite.Time.DeltaTime;
            var k = Math.Min(1, elapsed / duration);
            sprite.Color = start.WithAlpha((byte)(start.Alpha + ((alpha - start.Alpha) * k)));
        }

        sprite.Color = start.WithAlpha(alpha);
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
}
