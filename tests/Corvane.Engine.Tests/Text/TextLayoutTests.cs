/*
 * Checks text layout against Skia's own output and checks that a layout can be reused. The first
 * test draws a number both ways onto equal bitmaps through Render and compares the bytes; the
 * second rebuilds a wrapped layout with a shorter text.
 */
using Corvane.Engine.Core;
using Corvane.Engine.Text;
using SkiaSharp;

namespace Corvane.Engine.Tests.Text;

public class TextLayoutTests
{
    private static readonly TextStyle Plain = new(false, false, null, 1f, null, false);

    [Theory]
    [InlineData("1234567890", false)]
    [InlineData("+98.6%", true)]
    public void ANumberDrawnFromItsCharactersMatchesTheShapedWord(string number, bool bold)
    {
        using var t = new TestWorld();
        var fonts = EngineApp.Current.Fonts;
        using var layout = TextLayout.Build([new TextRun(number.AsMemory(), Plain with { Bold = bold })], fonts, 48, 0, 1.2f);
        var segment = Assert.Single(layout.Segments);
        // No blob means the segment is not drawn as one shaped word, which is the path under test.
        Assert.Null(segment.Blob);

        // Size, subpixel and edging settings affect the pixels, so they have to agree with the
        // layout's for the byte comparison to hold.
        using var font = new SKFont(fonts.Get(bold), 48) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
        using var word = SKTextBlob.Create(number, font)!;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The fractional x of 10.3 makes rounding of glyph positions show up as different pixels.
        var runs = Render(canvas => layout.Draw(canvas, segment, 10.3f, 60, paint));
        var shaped = Render(canvas => canvas.DrawText(word, 10.3f, 60, paint));
        Assert.Equal(shaped, runs);
        Assert.Equal(font.MeasureText(number), layout.Width, 0.01f);
    }

    [Fact]
    public void LayingOutAgainInPlaceForgetsTheOldText()
    {
        using var t = new TestWorld();
        var fonts = EngineApp.Current.Fonts;
        using var layout = TextLayout.Build([new TextRun("a long line of words".AsMemory(), Plain)], fonts, 20, 80, 1.2f);
        Assert.True(layout.LineWidths.Count > 1);

        layout.Rebuild([new TextRun("42".AsMemory(), Plain)], fonts, 20, 80, 1.2f);
        var segment = Assert.Single(layout.Segments);
        Assert.Equal(2, segment.GlyphCount);
        Assert.Single(layout.LineWidths);
        // One line remains, so the height is 20 × 1.2 = 24.
        Assert.Equal(20 * 1.2f, layout.Height, 0.01f);
    }

    private static byte[] Render(Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(400, 80));
        surface.Canvas.Clear(SKColors.Black);
        draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // The span points into memory owned by the image, so it is copied before the image is
        // disposed.
        return pixels.GetPixelSpan().ToArray();
    }
}
