using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Scales a frame down and blurs it in passes, on two surfaces kept between frames (as a pool of
/// render targets would be), so that a blurred background costs no allocation once warm.
/// </summary>
public sealed class FrameBlur : IDisposable
{
    private readonly SKPaint _scale = new() { IsAntialias = false };
    private readonly SKPaint _pass = new();
    private SKSurface? _front;
    private SKSurface? _back;
    private SKImageFilter? _filter;
    private float _filterSigma;

    /// <summary>Blur radius of one pass, in pixels of the scaled-down image.</summary>
    public float Sigma { get; set; } = 3f;

    /// <summary>The blurred copy, or null before the first frame; valid until the next call.</summary>
    public SKImage? Result { get; private set; }

    /// <summary>
    /// Copies <paramref name="frame"/> at its size shifted right by <paramref name="downRes"/> bits,
    /// then blurs it <paramref name="iterations"/> times. Returns the copy.
    /// </summary>
    public SKImage Process(SKImage frame, int downRes, int iterations)
    {
        var shift = downRes & 31;
        var width = Math.Max(1, frame.Width >> shift);
        var height = Math.Max(1, frame.Height >> shift);
        _front = Ensure(_front, width, height);
        _back = Ensure(_back, width, height);

        _front.Canvas.Clear(SKColors.Transparent);
        _front.Canvas.DrawImage(frame, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), _scale);
        if (Sigma != _filterSigma || _filter is null)
        {
            _filter?.Dispose();
            _filter = SKImageFilter.CreateBlur(Sigma, Sigma, SKShaderTileMode.Clamp);
            _filterSigma = Sigma;
            _pass.ImageFilter = _filter;
        }

        for (var i = 0; i < iterations; i++)
        {
            using var current = _front.Snapshot();
            _back.Canvas.Clear(SKColors.Transparent);
            _back.Canvas.DrawImage(current, 0, 0, SKSamplingOptions.Default, _pass);
            (_front, _back) = (_back, _front);
        }

        Result?.Dispose();
        Result = _front.Snapshot();
        return Result;
    }

    public void Dispose()
    {
        Result?.Dispose();
        _front?.Dispose();
        _back?.Dispose();
        _filter?.Dispose();
        _scale.Dispose();
        _pass.Dispose();
    }

    private static SKSurface Ensure(SKSurface? surface, int width, int height)
    {
        if (surface is not null && surface.Canvas.DeviceClipBounds.Width == width && surface.Canvas.DeviceClipBounds.Height == height)
        {
            return surface;
        }

        surface?.Dispose();
        return SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
    }
}
