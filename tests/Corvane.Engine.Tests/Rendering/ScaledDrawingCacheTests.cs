/*
 * Sets frames copied from kept pixels against frames drawn directly, byte by byte. Two tests go
 * through a whole test world, where Frame steps the logic, renders and returns the pixels; the
 * third drives ScaledDrawingCache itself with its own canvas, matrix and drawing callback. The
 * Pixels overloads bring surfaces and images into one layout so that their bytes can be compared.
 * MaxDifference then shows that two pictures look alike, and Differences that a change really
 * reached the screen.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

/// <summary>On the CPU raster a still, scaled image is kept in pixels; what shows must never differ from drawing it anew.</summary>
public class ScaledDrawingCacheTests
{
    // Antialiased edges blended once onto the frame, or first onto transparent pixels, round a few levels apart.
    private const int Rounding = 8;

    [Fact]
    public void AKeptImageLooksAsDrawnAndFollowsItsTintAndPlace()
    {
        using var t = new TestWorld();
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas());
        var art = new SceneObject("art", root);
        // From a 256 pixel sprite this is a stretch of about 2.36 by 1.57, so neither axis scales
        // by a whole factor.
        art.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(603, 401));
#pragma warning disable CA2000 // the scene object owns its components and disposes them with itself
        var image = art.AddComponent(new Image { Sprite = new Sprite("stripes", Stripes()) });
#pragma warning restore CA2000
        var rounded = new SceneObject("panel", root);
        rounded.Layout.Place(new Vector2(0.2f, 0.3f), new Vector2(300, 200));
        rounded.AddComponent(new Image { Color = SKColors.SteelBlue, GradientColor = SKColors.Navy, CornerRadius = 24, OutlineColor = SKColors.White });

        // The first frame draws; the later ones copy what was kept.
        var drawn = Frame(t);
        Assert.True(MaxDifference(drawn, Frame(t)) <= Rounding, "A kept image does not look as drawn.");
        Assert.True(MaxDifference(drawn, Frame(t)) <= Rounding);

        image.Color = new SKColor(255, 120, 40);
        var tinted = Frame(t);
        // The count is of bytes, four to a pixel, so more than 10,000 means at least 2,500 pixels
        // changed. Without this check, a stale copy in the old tint would pass the comparisons
        // between successive frames.
        Assert.True(Differences(drawn, tinted) > 10_000, "The new tint did not show.");
        Assert.True(MaxDifference(tinted, Frame(t)) <= Rounding);

        // Only the anchor changes, not the size or tint, so this tests the place of the copy
        // rather than its content.
        art.Layout.Place(new Vector2(0.8f, 0.5f), new Vector2(603, 401));
        var moved = Frame(t);
        Assert.True(MaxDifference(moved, Frame(t)) <= Rounding);
        Assert.True(Differences(tinted, moved) > 10_000, "The image did not move.");
    }

    [Fact]
    public void AnImageUnseenForAWhileLetsGoOfItsPixelsAndKeepsThemAgainWhenShown()
    {
        using var t = new TestWorld();
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas());
        var art = new SceneObject("art", root);
        art.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(603, 401));
        using var stripes = Stripes();
        art.AddComponent(new Image { Sprite = new Sprite("stripes", stripes) });
        var drawn = Frame(t);
        // Shows the same look a second time before the count is read; a look seen once is not yet
        // kept, as the cache's own test below asserts.
        Frame(t);
        var kept = t.World.Renderer.KeptDrawings!;
        Assert.Equal(1, kept.Count);

        // Hidden for less than the grace period, it stays kept; past it, its pixels go.
        art.SetActive(false);
        // Pins the exact limit: after UnseenFrames - 1 hidden frames the drawing is still counted,
        // and the single frame after the loop brings it to UnseenFrames and drops it.
        for (var i = 0; i < KeptDrawings.UnseenFrames - 1; i++)
        {
            Frame(t);
        }

        Assert.Equal(1, kept.Count);
        Frame(t);
        Assert.Equal(0, kept.Count);

        art.SetActive(true);
        var shown = Frame(t);
        Assert.Equal(1, kept.Count);
        Assert.True(MaxDifference(drawn, shown) <= Rounding, "A drawing kept anew does not look as drawn.");
        Assert.True(MaxDifference(drawn, Frame(t)) <= Rounding);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(1f, 0.4f)]
    [InlineData(1.5f, 0f)]
    public void AStretchedImageIsKeptAtAnyScaleAndCopiedWhereItWasDrawn(float scale, float offset)
    {
        using var stripes = Stripes();
        using var cache = new ScaledDrawingCache<int>();
        using var surface = SKSurface.Create(new SKImageInfo(800, 600, SKColorType.Rgba8888, SKAlphaType.Premul));
        var context = new DrawContext(surface.Canvas) { KeepsScaledDrawings = true, KeptColorType = SKColorType.Rgba8888 };
        var bounds = SKRect.Create(10, 20, 500, 300);
        // The cache and the direct draw below share this callback and its sampling, so any
        // difference comes from keeping and copying.
        void Draw(SKCanvas canvas, SKRect rect, SKPaint paint) => canvas.DrawImage(stripes, rect, new SKSamplingOptions(SKFilterMode.Linear), paint);

        // At scale 1.5 the bounds land on x 45 to 795 and y 37 to 487, still inside the 800 by 600
        // surface. The offset of 0.4 puts the edges between whole pixels.
        var matrix = SKMatrix.CreateScaleTranslation(scale, scale, 30 + offset, 7 + offset);
        surface.Canvas.SetMatrix(matrix);
        Assert.False(cache.TryDraw(context, bounds, 1, 255, Draw), "The first sight of a look is drawn by the caller.");

        // The copy and the direct draw below both start from the same black and the same matrix,
        // so what the first call left behind cannot enter the comparison.
        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.SetMatrix(matrix);
        Assert.True(cache.TryDraw(context, bounds, 1, 255, Draw), "A look seen twice is not kept.");
        var copied = Pixels(surface);

        surface.Canvas.Clear(SKColors.Black);
        surface.Canvas.SetMatrix(matrix);
        using (var paint = new SKPaint { IsAntialias = true })
        {
            Draw(surface.Canvas, bounds, paint);
        }

        var drawn = Pixels(surface);
        Assert.True(MaxDifference(drawn, copied) <= Rounding, "The kept copy does not look as drawn.");
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        return Pixels(image);
    }

    private static byte[] Pixels(SKImage image)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The read converts to the one layout both sides use. Its result is asserted because a
        // failed read would leave the bitmap without the picture.
        Assert.True(image.ReadPixels(bitmap.PeekPixels()));
        return bitmap.Bytes;
    }

    private static SKImage Stripes()
    {
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));
        using var paint = new SKPaint();
        for (var i = 0; i < 16; i++)
        {
            // Every other stripe is translucent, so blending with what lies beneath is compared
            // too, not only opaque colour.
            paint.Color = i % 2 == 0 ? SKColors.White : new SKColor(40, 160, 90, 200);
            surface.Canvas.DrawRect(i * 16, 0, 16, 256, paint);
        }

        return surface.Snapshot();
    }

    private static byte[] Frame(TestWorld t)
    {
        t.Host.Step();
        using var image = t.Host.Render();
        return Pixels(image);
    }

    /// <summary>
    /// Bytes widen to int before the subtraction, so it cannot wrap. Zip stops at the shorter
    /// array, so both pictures must have the same size for the whole to be compared.
    /// </summary>
    private static int MaxDifference(byte[] a, byte[] b) => a.Zip(b, (x, y) => Math.Abs(x - y)).Max();

    private static int Differences(byte[] a, byte[] b) => a.Zip(b, (x, y) => x != y ? 1 : 0).Sum();
}
