using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Engine.Tests.Rendering;

public class ChangedRowsTests
{
    private const int Width = 301;
    private const int Height = 197;

    // A window that is sent only the spans found keeps showing exactly the frame painted, frame after frame: marks
    // that move, rows that go back to what they were two frames before, a single pixel, frames with no change, a
    // frame painted without bands, and the window losing its pixels.
    [Fact]
    public void EveryRowThatChangedIsSentAndTheWindowAlwaysShowsTheFramePainted()
    {
        var info = new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        using var painter = new BandedRaster(3);
        var changed = new ChangedRows();
        var window = new byte[info.BytesSize];
        var sentRows = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            var stillFrame = frame % 9 == 4;
            var canvas = painter.Begin(surface);
            canvas.Clear(SKColors.Black);
            // A still frame paints what the one before did.
            var mark = stillFrame ? frame - 1 : frame;
            using var paint = new SKPaint { Color = SKColors.Orange };
            canvas.DrawRect(new SKRect(10, (mark * 7) % Height, 60, ((mark * 7) % Height) + 9), paint);
            if (mark % 2 == 0)
            {
                // Back to what these rows held two frames ago.
                canvas.DrawRect(new SKRect(100, 40, 200, 50), paint);
            }

            using var dotPaint = new SKPaint { Color = new SKColor(((uint)mark * 2654435761u) | 0xFF000000) };
            canvas.DrawPoint((mark * 37) % Width, (mark * 53) % Height, dotPaint);
            painter.Paint();

            if (frame == 50)
            {
                // Painted without bands, so unsigned: it goes whole, and the next signed frame too.
                using var teal = new SKPaint { Color = SKColors.Teal };
                surface.Canvas.DrawRect(new SKRect(0, 0, Width, Height), teal);
                Pixels(surface).CopyTo(window);
                changed.ShowWhole();
                continue;
            }

            if (frame == 80)
            {
                Array.Clear(window);
                changed.ShowWhole();
            }

            var spans = changed.Find(painter.RowSignatures);
            foreach (var span in spans)
            {
                var from = span.Top * info.RowBytes;
                var length = span.Height * info.RowBytes;
                Pixels(surface).AsSpan(from, length).CopyTo(window.AsSpan(from, length));
                sentRows += span.Height;
            }

            Assert.True(Pixels(surface).AsSpan().SequenceEqual(window), $"frame {frame} left rows on screen that it changed");
            if (frame > 2 && frame is not 51 and not 80)
            {
                Assert.True(spans.Length > 0 == !stillFrame, $"frame {frame} sent {spans.Length} spans");
            }
        }

        // Most rows stay as they were, and are not sent again.
        Assert.InRange(sentRows, 1, Height * 120 / 2);
    }

    [Theory]
    [InlineData(new[] { 5 }, new[] { 5, 1 })]
    [InlineData(new[] { 0, 196 }, new[] { 0, 1, 196, 1 })]
    [InlineData(new[] { 10, 20, 26 }, new[] { 10, 17 })]
    [InlineData(new[] { 10, 28 }, new[] { 10, 1, 28, 1 })]
    public void NearSpansAreJoinedAndFarOnesSentApart(int[] rows, int[] spans)
    {
        var changed = new ChangedRows();
        var signatures = new ulong[Height];
        _ = changed.Find(signatures);
        foreach (var row in rows)
        {
            signatures[row] = 1;
        }

        var found = changed.Find(signatures).ToArray().SelectMany(s => new[] { s.Top, s.Height });
        Assert.Equal(spans, found);
    }

    [Fact]
    public void RowSignaturesTellApartRowsThatDifferInAnyByte()
    {
        // Not a whole number of words, so that the last half word counts too.
        var row = new byte[Width * 4];
        for (var i = 0; i < row.Length; i++)
        {
            row[i] = (byte)((i * 31) + 7);
        }

        var signature = RowSignature.Of(row);
        for (var i = 0; i < row.Length; i++)
        {
            row[i] ^= 0x10;
            Assert.NotEqual(signature, RowSignature.Of(row));
            row[i] ^= 0x10;
        }

        Assert.Equal(signature, RowSignature.Of(row));
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return pixels.GetPixelSpan().ToArray();
    }
}
