using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Scales a frame down and blurs it in passes, on two buffers kept between frames (as a pool of render targets
/// would be). Each step is cut into strips of rows drawn at once on several threads: a strip's blur reads what
/// it needs of the rows beyond it, so the strips give the very pixels one drawing of the whole would.
/// </summary>
public sealed class FrameBlur : IDisposable
{
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);

    private SKBitmap? _front;
    private SKBitmap? _back;

    /// <summary>Blur radius of one pass, in pixels of the scaled-down image.</summary>
    public float Sigma { get; set; } = 3f;

    /// <summary>How many strips of rows each step is cut into.</summary>
    public int Strips { get; set; } = RowStrips.Default;

    /// <summary>The blurred copy, or null before the first frame; valid until the next call.</summary>
    public SKImage? Result { get; private set; }

    /// <summary>
    /// Copies <paramref name="frame"/> at its size shifted right by <paramref name="downRes"/> bits,
    /// then blurs it <paramref name="iterations"/> times. Returns the copy, which lends this blur's own pixels.
    /// </summary>
    public SKImage Process(SKImage frame, int downRes, int iterations)
    {
        var shift = downRes & 31;
        var info = new SKImageInfo(Math.Max(1, frame.Width >> shift), Math.Max(1, frame.Height >> shift), SKColorType.Rgba8888, SKAlphaType.Premul);

        // The last copy shows the pixels about to be written over.
        Result?.Dispose();
        Result = null;
        _front = Ensure(_front, info);
        _back = Ensure(_back, info);
        using var front = _front.PeekPixels();
        using var back = _back.PeekPixels();

        // Written over, not blended: the buffers hold the last blur.
        using (var scale = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            // A frame on a graphics card may be drawn only on the thread its context belongs to.
            var strips = frame.IsTextureBacked ? 1 : Strips;
            RowStrips.Run(info.Height, strips, (top, rows) =>
            {
                using var surface = RowStrips.Surface(front, top, rows);
                surface.Canvas.DrawImage(frame, SKRect.Create(info.Width, info.Height), Linear, scale);
            });
        }

        var (current, next) = (front, back);
        if (iterations > 0)
        {
            // Made for each blur and let go of after it: the library keeps every filtered picture for as long as
            // its filter lives, and the game grew by a megabyte and a half for each popup opened.
            using var filter = SKImageFilter.CreateBlur(Sigma, Sigma, SKShaderTileMode.Clamp);
            using var pass = new SKPaint { ImageFilter = filter, BlendMode = SKBlendMode.Src };
            for (var i = 0; i < iterations; i++)
            {
                using var image = SKImage.FromPixels(current);
                RowStrips.Run(info.Height, Strips, (top, rows) =>
                {
                    using var surface = RowStrips.Surface(next, top, rows);
                    surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, pass);
                });
                (current, next) = (next, current);
            }
        }

        if (current != front)
        {
            (_front, _back) = (_back, _front);
        }

        Result = SKImage.FromPixels(current);
        return Result;
    }

    public void Dispose()
    {
        Result?.Dispose();
        Result = null;
        _front?.Dispose();
        _back?.Dispose();
    }

    private static SKBitmap Ensure(SKBitmap? pixels, SKImageInfo info)
    {
        if (pixels is not null && pixels.Width == info.Width && pixels.Height == info.Height)
        {
            return pixels;
        }

        pixels?.Dispose();
        return new SKBitmap(info);
    }
}
