/*
 * Keeps a button's image in step with both the selected guitar and the press state. OnBegin
 * creates one updator per target; each calls back with its sprite for the current guitar and again
 * after every new selection, and Show then picks which of the two to draw. OnUpdate polls the
 * button and redraws only when the press state has changed. The targets and the holder must be set
 * before OnBegin, which reads them once.
 */
using Brolt.Guitar;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace AssetBundles.GuitarSkin;

/// <summary>A button drawn with the selected guitar's skin: its own sprite, and another while it is pressed.</summary>
public sealed class SkinableButton : SceneComponent
{
    private Button? _button;
    private Image? _image;
    private Sprite? _normal;
    private Sprite? _pressed;
    /// <summary>
    /// The press state last drawn; Show records it so that OnUpdate stays idle until the button
    /// differs from it.
    /// </summary>
    private bool _showsPressed;

    public ImageSkinTarget normalTarget { get; set; }

    public ImageSkinTarget highlightedTarget { get; set; }

    public IGuitarHolder? guitarHolder { get; set; }

    public SkinImageUpdator? _normalImageUpdator { get; private set; }

    public SkinImageUpdator? _highlightedImageUpdator { get; private set; }

    protected override void OnBegin()
    {
        _button = Object.GetComponent<Button>();
        _image = Object.GetComponent<Image>();
        _normalImageUpdator = new SkinImageUpdator(normalTarget);
        _highlightedImageUpdator = new SkinImageUpdator(highlightedTarget);
        if (guitarHolder is null)
        {
            return;
        }

        _normalImageUpdator.SkinableSetup(guitarHolder, sprite =>
        {
            _normal = sprite;
            Show();
        });
        _highlightedImageUpdator.SkinableSetup(guitarHolder, sprite =>
        {
            _pressed = sprite;
            Show();
        });
    }

    protected override void OnUpdate(float deltaTime)
    {
        if ((_button?.IsPressed ?? false) != _showsPressed)
        {
            Show();
        }
    }

    private void Show()
    {
        if (_image is null)
        {
            return;
        }

        _showsPressed = _button?.IsPressed ?? false;
        // Without a pressed sprite the normal one stays up during a press.
        _image.Sprite = _showsPressed && _pressed is not null ? _pressed : _normal;
        _image.Color = SkiaSharp.SKColors.White;
        _button?.SetBaseColor(SkiaSharp.SKColors.White);
    }
}
