using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Ui;

namespace AssetBundles.GuitarSkin;

/// <summary>Puts skin sprites on images.</summary>
public static class SkinSprites
{
    /// <summary>Shows the sprite at its own size, a sprite pixel per layout unit at 100 pixels per unit.</summary>
    public static void ShowAtNativeSize(Image? image, Sprite? sprite)
    {
        if (image is null)
        {
            return;
        }

        image.Sprite = sprite;
        image.Color = SkiaSharp.SKColors.White;
        if (sprite is not null)
        {
            var scale = 100f / sprite.PixelsPerUnit;
            image.Object.Layout.SizeDelta = new Vector2(sprite.Width * scale, sprite.Height * scale);
        }
    }
}
