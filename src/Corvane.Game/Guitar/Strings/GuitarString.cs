using System.Collections;
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Brolt.Guitar.Strings;

/// <summary>
/// One drawn string: its sprite and shadow from the skin, a damped vibration when played, a mute mark,
/// a mirror image for left-handed players and a red flash. Distances are in world units of 100 layout units.
/// </summary>
public sealed class GuitarString : SceneComponent
{
    public const float LayoutUnitsPerWorldUnit = 100f;
    private const float StringWorldWidth = 30f;
    private const float RestThreshold = 0.001f;
    private const float FlashSeconds = 0.1f;

    private float _yOrigine;
    private SKColor _colorOrigine = SKColors.White;
    private Routine? _flash;

    // The vibration runs frame by frame in the update, so that playing a string costs no allocation.
    private bool _oscillating;
    private float _swingTime;
    private float _swing;
    private bool _swingUp;
    private long _startFrame = -1;
    private ChangeFollower? _orientation;

    /// <summary>First swing of a vibration, in world units.</summary>
    public float amplitude { get; set; } = 0.05f;

    /// <summary>How fast the vibration dies away.</summary>
    public float durationFactor { get; set; } = 0.5f;

    public Image? spriteRenderer { get; set; }

    public Image? spriteShadowRenderer { get; set; }

    public SceneObject? muteIndicator { get; set; }

    public UserSettings? userSettings { get; set; }

    public InterfaceIdiomEditor? interfaceIdiomEditor { get; set; }

    /// <summary>Where the mute mark sits along the string, in layout units from the string's middle.</summary>
    public float iphoneMuteIndicatorXOffset { get; set; }

    /// <summary>The tablet layout's place for the mute mark; every layout here uses the phone's.</summary>
    public float ipadMuteIndicatorXOffset { get; set; }

    public bool IsOscillating => _oscillating;

    protected override void OnCreate()
    {
        _yOrigine = Object.Layout.AnchoredPosition.Y;
        _colorOrigine = spriteRenderer?.Color ?? SKColors.White;
        HideMuteIndicator();
    }

    protected override void OnBegin()
    {
        if (muteIndicator is not null)
        {
            var layout = muteIndicator.Layout;
            layout.AnchoredPosition = new Vector2(iphoneMuteIndicatorXOffset, layout.AnchoredPosition.Y);
        }

        _orientation = ChangeFollower.GameOrientation(userSettings, ApplyOrientation);
    }

    protected override void OnDestroyed() => _orientation?.Dispose();

    /// <summary>Starts a vibration from the full amplitude: the first swing at once, then one a frame, ever smaller.</summary>
    public void StartOscillation()
    {
        StopOscillation();
        _oscillating = true;
        _swingTime = 1f;
        _swing = amplitude;
        _swingUp = true;
        _startFrame = Object.World is { } world ? world.Time.FrameCount : -1;
        Swing();
    }

    /// <summary>Puts the string back at rest.</summary>
    public void StopOscillation()
    {
        SetHeight(_yOrigine);
        _oscillating = false;
    }

    public void ShowMuteIndicator() => muteIndicator?.SetActive(true);

    public void HideMuteIndicator() => muteIndicator?.SetActive(false);

    /// <summary>A new string sprite, drawn 30 world units wide and as high as the sprite, centred.</summary>
    public void ChangeStringAsset(Sprite? sprite) => Apply(spriteRenderer, sprite);

    public void ChangeStringShadowAsset(Sprite? sprite) => Apply(spriteShadowRenderer, sprite);

    /// <summary>Flashes the string red and back.</summary>
    public void DisplayBadAction()
    {
        StopRoutine(_flash);
        if (spriteRenderer is not null)
        {
            spriteRenderer.Color = _colorOrigine;
        }

        _flash = StartRoutine(Flash());
    }

    protected override void OnUpdate(float deltaTime)
    {
        // A vibration started during this frame's updates takes its next swing next frame.
        if (!_oscillating || Time.FrameCount == _startFrame)
        {
            return;
        }

        _swingTime += deltaTime * durationFactor;
        Swing();
    }

    protected override void OnDeactivate() => StopOscillation();

    // One step: rest once the swing is small enough, else a jump to the other side of rest.
    private void Swing()
    {
        if (_swing <= RestThreshold)
        {
            StopOscillation();
            return;
        }

        // Up the screen is toward smaller y.
        SetHeight(_yOrigine + ((_swingUp ? -_swing : _swing) * LayoutUnitsPerWorldUnit));
        _swingUp = !_swingUp;
        _swing /= _swingTime * _swingTime;
    }

    private IEnumerator Flash()
    {
        yield return Fade(_colorOrigine, SKColors.Red);
        yield return Fade(SKColors.Red, _colorOrigine);
        if (spriteRenderer is not null)
        {
            spriteRenderer.Color = _colorOrigine;
        }

        _flash = null;
    }

    private IEnumerator Fade(SKColor from, SKColor to)
    {
        for (var elapsed = 0f; elapsed < FlashSeconds; elapsed += Time.DeltaTime)
        {
            if (spriteRenderer is not null)
            {
                spriteRenderer.Color = Mix(from, to, elapsed / FlashSeconds);
            }

            yield return null;
        }
    }

    private void SetHeight(float y)
    {
        var layout = Object.Layout;
        layout.AnchoredPosition = new Vector2(layout.AnchoredPosition.X, y);
    }

    private void ApplyOrientation(UserSettings.GameOrientation orientation) =>
        Object.Layout.Scale = new Vector2(orientation == UserSettings.GameOrientation.LeftHanded ? -1 : 1, 1);

    private static void Apply(Image? renderer, Sprite? sprite)
    {
        if (renderer is null)
        {
            return;
        }

        // Nothing shows until the skin gives the string its look.
        renderer.Sprite = sprite;
        renderer.Enabled = sprite is not null;
        var height = sprite is null ? 0 : sprite.Height * LayoutUnitsPerWorldUnit / sprite.PixelsPerUnit;
        var layout = renderer.Object.Layout;
        layout.SizeDelta = new Vector2(StringWorldWidth * LayoutUnitsPerWorldUnit, height);
        layout.AnchoredPosition = new Vector2(0, layout.AnchoredPosition.Y);
    }

    private static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + ((b.Red - a.Red) * t)),
        (byte)(a.Green + ((b.Green - a.Green) * t)),
        (byte)(a.Blue + ((b.Blue - a.Blue) * t)),
        (byte)(a.Alpha + ((b.Alpha - a.Alpha) * t)));
}
