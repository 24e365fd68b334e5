using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// The one surface every small kept drawing is painted on before its pixels are copied out: a surface of each
/// graphic's own would be a new object each time one is first kept, on the busy frames where a song's objects come
/// and go. It spans the widest and the tallest drawing and takes all the room it may, up to <see cref="MaxSurfaceArea"/>,
/// and only the drawing's corner is cleared and copied. One for each thread that draws: the game's main thread, or each test world
/// drawing side by side.
/// </summary>
internal static class KeepSurface
{
    /// <summary>The largest drawing painted here, in pixels: what a song's objects need at any window size.</summary>
    public const int MaxArea = 512 * 512;

    /// <summary>
    /// The largest the surface grows to, in pixels. A song's lane shadow is wide and flat and its combo glow tall, and
    /// at 1920x1080 no surface of twice <see cref="MaxArea"/> holds both: one sized to each in turn was made anew
    /// every time the two took turns being kept.
    /// </summary>
    public const int MaxSurfaceArea = 4 * MaxArea;

    // Grown in steps, so that a drawing a pixel larger than the last, as a moving object's often is, fits already.
    private const int GrowthStep = 32;

    // As wide as a string's shadow across a 720p window; no kept drawing is wider than the largest side.
    private const int PreferredWidth = 2048;
    private const int MaxSide = 4096;

    [ThreadStatic]
    private static SKSurface? _surface;

    [ThreadStatic]
    private static SKCanvas? _canvas;

    [ThreadStatic]
    private static SKImageInfo _info;

    [ThreadStatic]
    private static SKPaint? _copyPaint;

    [ThreadStatic]
    private static SKPaint? _fillPaint;

    /// <summary>The paint kept pixels are copied with; each use sets what it needs.</summary>
    public static SKPaint CopyPaint => _copyPaint ??= new SKPaint();

    /// <summary>The paint a kept drawing is painted with, reset before each use.</summary>
    public static SKPaint FillPaint => _fillPaint ??= new SKPaint();

    /// <summary>A canvas clipped to, and cleared over, the top left <paramref name="width"/> by <paramref name="height"/>; end it with <see cref="Take"/>.</summary>
    public static SKCanvas Begin(int width, int height, SKColorType colorType)
    {
        if (_surface is null || _canvas is null || _info.ColorType != colorType || _info.Width < width || _info.Height < height)
        {
            var grown = _surface is not null && _info.ColorType == colorType;
            var (w, h) = (Stepped(Math.Max(width, grown ? _info.Width : 0)), Stepped(Math.Max(height, grown ? _info.Height : 0)));

            // A very wide drawing and a very tall one must not make a huge square.
            if ((long)w * h > MaxSurfaceArea)
            {
                (w, h) = (Stepped(width), Stepped(height));
            }

            // The room left goes to the surface's width, then its height: a new screen's drawings, each a little larger
            // than the last, then fit without a surface made for each on the first frames of a song.
            w = Math.Max(w, Math.Min(PreferredWidth, Spare(h)));
            h = Math.Max(h, Spare(w));

            var info = new SKImageInfo(w, h, colorType, SKAlphaType.Premul);
            _surface?.Dispose();
            _surface = SKSurface.Create(info);
            _canvas = _surface.Canvas;
            _info = info;
        }

        var canvas = _canvas;
        canvas.ResetMatrix();
        canvas.Save();
        canvas.ClipRect(SKRect.Create(width, height));
        canvas.Clear(SKColors.Transparent);
        return canvas;
    }

    private static int Stepped(int side) => (side + GrowthStep - 1) / GrowthStep * GrowthStep;

    // The longest other side that a surface with this side can have within its area.
    private static int Spare(int side) => Math.Min(MaxSide, MaxSurfaceArea / side / GrowthStep * GrowthStep);

    /// <summary>Copies out what was drawn since <see cref="Begin"/>, held natively.</summary>
    public static IntPtr Take(int width, int height)
    {
        var canvas = _canvas!;
        canvas.Restore();
        canvas.ResetMatrix();
        return SkiaNative.Snapshot(_surface!.Handle, width, height);
    }
}
