/*
 * Checks that a frame painted by BandedRaster matches, byte for byte, the same frame painted
 * without it. The scene is stepped once and then drawn twice, first with the renderer's Banded set
 * to null and then with the painter. Capture also compares the picture taken partway through the
 * frame, and feeds it back as the popup's background, so a wrong capture would spoil the final
 * pixels as well.
 */
using System.Numerics;
using Corvane.Engine.Rendering;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

public class BandedRasterTests
{
    // Shapes, text, a stretched sprite and a blurred-background capture crossing band edges, over an odd height.
    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    public void AFramePaintedInBandsIsTheFramePaintedAlone(int bands)
    {
        // 723 divides evenly by neither 2 nor 7, so the bands cannot all have the same whole
        // height.
        using var t = new TestWorld(1280, 723);
        var root = t.Scene.CreateObject("ui");
        root.AddComponent(new Canvas());
        for (var i = 0; i < 9; i++)
        {
            var panel = new SceneObject("panel" + i, root);
            // The nine centres run from 0.15 to 0.87 of the height, so the panels are spread over
            // the bands and some lie across an edge.
            panel.Layout.Place(new Vector2(0.1f + (i * 0.1f), 0.15f + (i * 0.09f)), new Vector2(210, 130));
            panel.AddComponent(new Image { Color = SKColors.SteelBlue, GradientColor = SKColors.Navy, CornerRadius = 18, OutlineColor = SKColors.White });
            var label = new SceneObject("label", panel);
            label.Layout.Stretch();
            label.AddComponent(new Label { Text = "C♯m7 ♭5", FontSize = 40, Bold = true, ShadowColor = SKColors.Black });
        }

        var art = new SceneObject("art", root);
        art.Layout.Place(new Vector2(0.5f, 0.5f), new Vector2(777, 555));
        using var stripes = Stripes();
        art.AddComponent(new Image { Sprite = new Sprite("stripes", stripes), Color = SKColors.White.WithAlpha(160) });

        var popup = t.Scene.CreateObject("popup");
        // The order equals Capture.CaptureBeforeOrder, so the capture holds the canvas below but
        // not this popup, which would otherwise appear in its own background.
        popup.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = 10 });
        var sheet = new SceneObject("sheet", popup);
        sheet.Layout.Place(new Vector2(0.6f, 0.55f), new Vector2(500, 400));
        var sheetImage = sheet.AddComponent(new Image { Color = SKColors.White });
        var capture = new Capture(sheetImage);
        t.World.Renderer.Captures.Add(capture);

        var info = new SKImageInfo(t.World.Screen.Width, t.World.Screen.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var alone = SKSurface.Create(info);
        using var banded = SKSurface.Create(info);
        using var painter = new BandedRaster(bands);

        // Drawings are kept from the second frame on; compared from then, both ways copy them.
        for (var frame = 0; frame < 2; frame++)
        {
            t.Host.Step();
            t.World.Draw(alone);
        }

        for (var frame = 0; frame < 3; frame++)
        {
            // One step serves both draws; a step between them could change the scene and make the
            // pixels differ for another reason.
            t.Host.Step();
            t.World.Renderer.Banded = null;
            t.World.Draw(alone);
            // Read now, because the banded draw captures again and overwrites Taken.
            var capturedAlone = capture.Taken;
            t.World.Renderer.Banded = painter;
            t.World.Draw(banded);
            Assert.Equal(capturedAlone, capture.Taken);
            Assert.Equal(Pixels(alone), Pixels(banded));
        }
    }

    private static byte[] Pixels(SKSurface surface)
    {
        // PeekPixels gives a view of the surface's own memory, so the bytes are copied out before
        // the next draw changes them.
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }

    private static SKImage Stripes()
    {
        using var surface = SKSurface.Create(new SKImageInfo(200, 200));
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 10; i++)
        {
            // The green is partly transparent, so its circles blend with what lies under them.
            paint.Color = i % 2 == 0 ? SKColors.Orange : new SKColor(40, 160, 90, 200);
            surface.Canvas.DrawCircle(100, 100, 100 - (i * 10), paint);
        }

        return surface.Snapshot();
    }

    // Keeps a checksum of the frame it is handed and shows the frame as the popup's background.
    private sealed class Capture(Image target) : IFrameCapture
    {
        private SKImage? _shown;

        public int CaptureBeforeOrder => 10;

        public long Taken { get; private set; }

        public void OnFrameCaptured(SKImage frame)
        {
            using var pixels = frame.PeekPixels();
            long sum = 0;
            foreach (var b in pixels.GetPixelSpan())
            {
                // Multiplying before adding makes order count: bytes 1, 2 give 33, while 2, 1 give
                // 63.
                sum = (sum * 31) + b;
            }

            Taken = sum;
            // The target still refers to the disposed image until it is given the new one below,
            // so nothing may draw in between. The new image is a copy of the pixels and does not
            // depend on the frame handed in.
            _shown?.Dispose();
            _shown = SKImage.FromPixelCopy(pixels);
            target.ScreenTexture = _shown;
        }
    }
}
