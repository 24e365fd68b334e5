using System.Numerics;
using Corvane.Engine.Core;
using Corvane.Engine.Scenes;
using GuitarApplication;

namespace InGame;

/// <summary>Plays the banner of a combo multiplier each time the multiplier rises; on the side away from the strumming hand.</summary>
public sealed class ComboDisplayer : SceneComponent
{
    private ScoreManager.Combo _lastCombo;

    /// <summary>Entry k is the banner of multiplier k + 2.</summary>
    public ComboUI[] comboUIs { get; set; } = [];

    public UserSettings userSettings { get; set; } = null!;

    public float leftHandedXPosition { get; set; }

    public ScoreManager scoreManager { get; set; } = null!;

    /// <summary>The clock whose perfect position the banners keep to: <see cref="leftHandedXPosition"/> is taken at the wide layout's.</summary>
    public GameProgression? gameProgression { get; set; }

    private Screen? _screen;

    protected override void OnBegin()
    {
        scoreManager.OnNewComboDelegate += OnNewCombo;
        scoreManager.OnResteDelegate += OnScoreReset;
        _lastCombo = scoreManager.currentCombo;
        Place(userSettings.GetGameOrientation());
        userSettings.GameOrientationChanged += Place;
        _screen = World.Screen;
        _screen.Resized += OnResized;
        PrepareBanners();
    }

    protected override void OnDestroyed()
    {
        scoreManager.OnNewComboDelegate -= OnNewCombo;
        scoreManager.OnResteDelegate -= OnScoreReset;
        userSettings.GameOrientationChanged -= Place;
        if (_screen is not null)
        {
            _screen.Resized -= OnResized;
        }
    }

    private void OnResized()
    {
        Place(userSettings.GetGameOrientation());
        PrepareBanners();
    }

    // The banners' words fit the window's size: laid out before the song rather than when the player's combo first rises.
    private void PrepareBanners()
    {
        foreach (var banner in comboUIs)
        {
            banner.Prepare();
        }
    }

    /// <summary>
    /// By the perfect line, as far from it as on a wide screen, and never past the screen's edge: a narrow window
    /// brings the line in, and the banner with it.
    /// </summary>
    private void Place(UserSettings.GameOrientation orientation)
    {
        var layout = Object.Layout;
        var fromCentre = leftHandedXPosition;
        if (gameProgression is { } clock)
        {
            fromCentre -= (clock.PerfectForwardOffset - clock.sceneLayout.perfectPosition) * UserActionMover.UnitsPerWorldUnit;
        }

        // The song screen is 1080 units high, as wide as the window's shape makes it.
        var room = (540f * World.Screen.AspectRatio) - (layout.SizeDelta.X / 2);
        fromCentre = Math.Clamp(fromCentre, -Math.Max(0, room), Math.Max(0, room));
        var x = orientation == UserSettings.GameOrientation.LeftHanded ? fromCentre : -fromCentre;
        layout.AnchoredPosition = new Vector2(x, layout.AnchoredPosition.Y);
    }

    private void OnNewCombo(ScoreManager sender, ScoreManager.Combo combo, int consecutiveCatch)
    {
        if (combo.scoreMultiplicateur > _lastCombo.scoreMultiplicateur)
        {
            var k = (int)combo.scoreMultiplicateur - 2;
            if (k >= 0 && k < comboUIs.Length)
            {
                comboUIs[k].Play();
            }
        }

        _lastCombo = combo;
    }

    private void OnScoreReset() => _lastCombo = scoreManager.currentCombo;
}
