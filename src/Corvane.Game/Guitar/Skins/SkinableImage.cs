/*
 * Draws one skin sprite on the image of its scene object, through an updator that calls back for
 * the current guitar and for each later selection. Set the target and holder before OnBegin;
 * without a holder the image is left as it is.
 */
using Brolt.Guitar;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace AssetBundles.GuitarSkin;

/// <summary>An image whose sprite is the selected guitar's skin sprite for its target.</summary>
public sealed class SkinableImage : SceneComponent
{
    private Image? _image;

    public ImageSkinTarget target { get; set; }

    public IGuitarHolder? guitarHolder { get; set; }

    public SkinImageUpdator? imageUpdator { get; private set; }

    protected override void OnBegin()
    {
        _image = Object.GetComponent<Image>();
        // The target is copied here, so changing it later has no effect on this updator.
        imageUpdator = new SkinImageUpdator(target);
        if (guitarHolder is not null)
        {
            imageUpdator.SkinableSetup(guitarHolder, sprite =>
            {
                if (_image is not null)
                {
                    _image.Sprite = sprite;
                    _image.Color = SkiaSharp.SKColors.White;
                }
            });
        }
    }
}
