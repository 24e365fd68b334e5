/*
 * Checks that images release their native drawing objects when their scene object is destroyed,
 * without waiting for garbage collection. It draws three kinds of image, confirms that the native
 * handles exist, destroys the canvas and looks at the same handles again.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Tests.Ui;

public sealed class ImageTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for a test, so this world is not shared between
    /// tests.
    /// </summary>
    private readonly TestWorld _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>A shaded panel, a tinted sprite and a rounded screen texture each hold a native object while drawn.</summary>
    [Fact]
    public void ADestroyedImageLetsGoOfItsGradientTintAndClipAtOnce()
    {
        var root = UiCanvas.Create(_t);
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(SKColors.White);
        using var picture = SKImage.FromBitmap(bitmap);
        var panel = UiCanvas.Place(root, "Panel", new Vector2(200, 200), new Vector2(100, 100))
            .AddComponent(new Image { Color = SKColors.Teal, GradientColor = SKColors.Navy, CornerRadius = 10 });
        var sprite = UiCanvas.Place(root, "Sprite", new Vector2(400, 200), new Vector2(100, 100))
            .AddComponent(new Image { Sprite = new Sprite("white", picture), Color = SKColors.Orange });
        var backdrop = UiCanvas.Place(root, "Backdrop", new Vector2(600, 200), new Vector2(100, 100))
            .AddComponent(new Image { ScreenTexture = picture, Color = SKColors.Gray, CornerRadius = 10 });
        _t.Host.Step();
        // The native objects are held once the images are drawn, so a frame is rendered before
        // they are checked; the picture itself is not needed.
        _t.Host.Render().Dispose();

        // Keeps a reference to the clip after the image drops its own, so that its handle can
        // still be read. A disposed SKObject reports a zero handle.
        SKObject[] natives = [backdrop._screenClip!];
        Assert.All(natives, n => Assert.NotEqual(IntPtr.Zero, n.Handle));
        Assert.NotEqual(IntPtr.Zero, panel._gradient);
        Assert.NotEqual(IntPtr.Zero, sprite._tint.Current);
        root.Destroy();
        _t.Host.Step();

        Assert.All(natives, n => Assert.Equal(IntPtr.Zero, n.Handle));
        Assert.Equal(IntPtr.Zero, panel._gradient);
        Assert.Equal(IntPtr.Zero, sprite._tint.Current);
        Assert.Null(backdrop._screenClip);
    }
}
