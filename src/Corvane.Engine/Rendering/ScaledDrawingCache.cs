using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// One graphic's drawing kept in pixels at its size on screen. On the CPU raster a scaled, filtered sprite costs a
/// resample of every pixel each frame; once the graphic has stood still for a frame with the same look, its pixels
/// are kept and later frames only copy them. Whatever moves by a fraction of a pixel, turns or changes is drawn as
/// before. The opacity is applied when copying, so a fade keeps the pixels.
/// </summary>
/// <typeparam name="TLook">Everything the drawing depends on besides the matrix and the opacity.</typeparam>
public sealed class ScaledDrawingCache<TLook> : IKeptDrawing, IDisposable
    where TLook : IEquatable<TLook>
{
    // Small drawings are cheap already; huge ones would hold more memory than they save time.
    private const float MinArea = 96 * 96;
    private const int MaxSide = 4096;

    private IntPtr _pixels;
    private SKSurface? _own;
    private SKImageInfo _ownInfo;
    private Entry _seen;
    private bool _kept;
    private KeptDrawings? _owner;

    long IKeptDrawing.LastDrawn => _lastDrawn;

    private long _lastDrawn;

    /// <summary>
    /// Copies the kept pixels of <paramref name="look"/> covering <paramref name="bounds"/> (in the canvas's units),
    /// keeping them first if the look was the same last frame; false when the caller should draw it itself.
    /// <paramref name="draw"/> paints the look at full opacity (<paramref name="alpha"/> is applied on copy) with the
    /// paint it is given, which starts antialiased and white.
    /// </summary>
    public bool TryDraw(DrawContext context, SKRect bounds, in TLook look, byte alpha, Action<SKCanvas, SKRect, SKPaint> draw)
    {
        var canvas = context.Canvas;
        var matrix = canvas.TotalMatrix;
        // Scale 1 is no exception: a sprite stretched to its rectangle is resampled at any canvas scale.
        if (!context.KeepsScaledDrawings || matrix.SkewX != 0 || matrix.SkewY != 0 || matrix.Persp0 != 0 || matrix.Persp1 != 0)
        {
            return false;
        }

        var device = matrix.MapRect(bounds);
        var left = MathF.Floor(device.Left);
        var top = MathF.Floor(device.Top);
        var width = (int)MathF.Ceiling(device.Right - left);
        var height = (int)MathF.Ceiling(device.Bottom - top);
        if ((float)width * height < MinArea || width > MaxSide || height > MaxSide)
        {
            return false;
        }

        // The matrix less its whole pixels: the same drawing one or more pixels along reuses the same pixels.
        var local = matrix;
        local.TransX -= left;
        local.TransY -= top;
        var entry = new Entry(look, local, width, height, bounds);
        if (!entry.Equals(_seen))
        {
            _seen = entry;
            _kept = false;
            return false;
        }

        if (!_kept)
        {
            Keep(entry, context.KeptColorType, draw);
            _owner = context.Kept;
            _owner.Holding(this);
        }

        _lastDrawn = context.Kept.Frame;
        var copy = KeepSurface.CopyPaint;
        copy.Color = SKColors.White.WithAlpha(alpha);
        canvas.Save();
        canvas.ResetMatrix();
        SkiaNative.DrawImage(canvas, _pixels, left, top, copy);
        canvas.Restore();
        return true;
    }

    public void Dispose()
    {
        _owner?.Forget(this);
        ((IKeptDrawing)this).LetGo();
    }

    // Unseen for a while: its own surface goes too, since the drawing may come back at another size or never.
    void IKeptDrawing.LetGo()
    {
        ReleasePixels();
        _own?.Dispose();
        _own = null;
        _ownInfo = default;
        _kept = false;
        _owner = null;
    }

    private void Keep(in Entry entry, SKColorType colorType, Action<SKCanvas, SKRect, SKPaint> draw)
    {
        // Let go of the last pixels first, so drawing anew does not copy them.
        ReleasePixels();
        var fill = KeepSurface.FillPaint;
        fill.Reset();
        fill.IsAntialias = true;
        if (entry.Width * entry.Height <= KeepSurface.MaxArea)
        {
            var canvas = KeepSurface.Begin(entry.Width, entry.Height, colorType);
            canvas.SetMatrix(entry.Matrix);
            draw(canvas, entry.Bounds, fill);
            _pixels = KeepSurface.Take(entry.Width, entry.Height);
        }
        else
        {
            // A large drawing, a backdrop, keeps a surface of its own, whose pixels its image shares: a copy out of
            // the shared surface would hold them twice.
            var info = new SKImageInfo(entry.Width, entry.Height, colorType, SKAlphaType.Premul);
            if (_own is null || _ownInfo != info)
            {
                _own?.Dispose();
                _own = SKSurface.Create(info);
                _ownInfo = info;
            }

            var canvas = _own.Canvas;
            canvas.ResetMatrix();
            canvas.Clear(SKColors.Transparent);
            canvas.SetMatrix(entry.Matrix);
            draw(canvas, entry.Bounds, fill);
            canvas.ResetMatrix();

            // Held natively: a managed image would be a new object each time the look changes. Drawing the surface
            // itself instead would copy all its pixels on every draw.
            _pixels = SkiaNative.Snapshot(_own.Handle);
        }

        _kept = true;
    }

    private void ReleasePixels()
    {
        if (_pixels != IntPtr.Zero)
        {
            SkiaNative.UnrefImage(_pixels);
            _pixels = IntPtr.Zero;
        }
    }

    private readonly record struct Entry(TLook Look, SKMatrix Matrix, int Width, int Height, SKRect Bounds);
}
