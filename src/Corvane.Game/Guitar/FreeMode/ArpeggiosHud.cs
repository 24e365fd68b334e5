/*
 * Passes slider values to the arpeggios screen as neck positions and aligns the bottom bar to suit
 * the playing hand. OnCreate subscribes to the slider and follows the orientation setting;
 * OnDestroyed ends both, so neither keeps calling a destroyed overlay.
 */
using Corvane.Engine.Text;
using Brolt.Guitar.GuitarStyle;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using GuitarApplication;

namespace Brolt.Guitar.FreeMode;

/// <summary>The arpeggios overlay: its slider scrolls the neck, and its bottom bar sits on the playing hand's side.</summary>
public sealed class ArpeggiosHud : SceneComponent
{
    private ChangeFollower? _orientation;

    public NeckSlider? _neckSlider { get; set; }

    public ArpeggiosScreen? _arpeggiosScreen { get; set; }

    public HorizontalLayoutGroup? _bottomBarLayout { get; set; }

    public UserSettings? _userSettings { get; set; }

    protected override void OnCreate()
    {
        _userSettings ??= ApplicationGraph.GetUserSettings();
        if (_neckSlider is not null)
        {
            _neckSlider.ValueChanged += OnSliderValueChanged;
        }

        _orientation = ChangeFollower.GameOrientation(_userSettings, ApplyOrientation);
    }

    protected override void OnDestroyed()
    {
        _orientation?.Dispose();
        if (_neckSlider is not null)
        {
            _neckSlider.ValueChanged -= OnSliderValueChanged;
        }
    }

    /// <summary>
    /// The value runs from 0 to 1 and NeckSlider has already reversed it for left-handed players,
    /// so it must not be flipped again here.
    /// </summary>
    private void OnSliderValueChanged(float value) => _arpeggiosScreen?.SetNeckPosition(value);

    private void ApplyOrientation(UserSettings.GameOrientation orientation)
    {
        if (_bottomBarLayout is not null)
        {
            // Any orientation other than LeftHanded falls to the right side.
            _bottomBarLayout.ChildAlignment = orientation == UserSettings.GameOrientation.LeftHanded ? TextAlignment.Left : TextAlignment.Right;
        }
    }
}
