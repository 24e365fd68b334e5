using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// The surfaces every small kept drawing is painted on before its pixels are copied out: a surface of each graphic's
/// own would be a new object each time one is first kept, on the busy frames where a song's objects come and go.
/// Wide drawings and tall ones have a surface each, since one spanning both, a string's shadow across the window and
/// a list's tall card, would be too large, and one sized to each in turn was made anew every time they took turns.
/// Each spans the widest and the tallest of its drawings, up to <see cref="MaxSurfaceArea"/>, and only the drawing's
/// corner is cleared and copied. One pair for each thread that draws: the game's main thread, or each test world
/// drawing side by side.
/// </summary>
internal static class KeepSurface
{
    /// <summary>The largest drawing painted here, in pixels: what a song's objects need at any window size.</summary>
    public const int MaxArea = 512 * 512;

    /// <summary>The largest a surface grows to, in pixels: a 1080p song's string shadows, catches and combo glow all fit.</summary>
    public const int MaxSurfaceArea = 4 * MaxArea;

    // Grown in steps, so that a drawing a pixel larger than the last, as a moving object's often is, fits already.
    private const int GrowthStep = 32;

    // As wide as a string's shadow across a 720p window; no kept drawing is wider than the largest side.
    private const int PreferredWidth = 2048;
    private const int MaxSide = 4096;

    [ThreadStatic]
    private static Shelf? _wide;

    [ThreadStatic]
    private static Shelf? _tall;

    [ThreadStatic]
    private static Shelf? _drawing;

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
        _drawing = width >= height ? _wide ??= new Shelf(fills: true) : _tall ??= new Shelf(fills: false);
        return _drawing.Begin(width, height, colorType);
    }

    /// <summary>Copies out what was drawn since <see cref="Begin"/>, held natively.</summary>
    public static IntPtr Take(int width, int height) => _drawing!.Take(width, height);

    private static int Stepped(int side) => (side + GrowthStep - 1) / GrowthStep * GrowthStep;

    // The longest other side that a surface with this side can have within its area.
    private static int Spare(int side) => Math.Min(MaxSide, MaxSurfaceArea / side / GrowthStep * GrowthStep);

    /// <param name="fills">
    /// Made with all the room it may take, width first: a new screen's wide drawings, each a little larger than the
    /// last, then fit without a surface made for each on the first frames of a song.
    /// </param>
    private sealed class Shelf(bool fills)
    {
        private SKSurface? _surface;
        private SKCanvas? _canvas;
        private SKImageInfo _info;

        public SKCanvas Begin(int width, int height, SKColorType colorType)
        {
            if (_surface is null || _canvas is null || _info.ColorType != colorType || _info.Width < width || _info.Height < height)
            {
                var grown = _surface is not null && _info.ColorType == colorType;
                var (w, h) = (Stepped(Math.Max(width, grown ? _info.Width : 0)), Stepped(Math.Max(height, grown ? _info.Height : 0)));
                if ((long)w * h > MaxSurfaceArea)
                {
                    (w, h) = (Stepped(width), Stepped(height));
                }

                if (fills)
                {
                    w = Math.Max(w, Math.Min(PreferredWidth, Spare(h)));
                    h = Math.Max(h, Spare(w));
                }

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

        public IntPtr Take(int width, int height)
        {
            var canvas = _canvas!;
            canvas.Restore();
            canvas.ResetMatrix();
            return SkiaNative.Snapshot(_surface!.Handle, width, height);
        }
    }
}
