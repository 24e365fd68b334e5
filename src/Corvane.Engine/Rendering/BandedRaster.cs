using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Paints a frame on the CPU raster with several cores: the frame is recorded once as a picture, then played back
/// in horizontal bands at the same time, each thread writing its own rows of the target's pixels. The main thread
/// plays the top band through the target's own canvas, so the target knows its pixels changed.
/// </summary>
public sealed class BandedRaster : IDisposable
{
    private readonly SKPictureRecorder _recorder = new();
    private readonly Band[] _bands;
    private readonly CountdownEvent _done = new(0);
    private SKSurface? _target;
    private IntPtr _targetPixels;
    private SKImageInfo _targetInfo;
    private IntPtr _picture;
    private volatile bool _disposed;

    /// <param name="bands">How many bands, and so threads counting the caller's, share the frame.</param>
    public BandedRaster(int bands)
    {
        _bands = new Band[Math.Max(2, bands)];
        for (var i = 0; i < _bands.Length; i++)
        {
            _bands[i] = new Band();
        }

        for (var i = 1; i < _bands.Length; i++)
        {
            var band = _bands[i];
            band.Thread = new Thread(() => Work(band)) { IsBackground = true, Name = "paint band " + i };
            band.Thread.Start();
        }
    }

    public int Bands => _bands.Length;

    /// <summary>Whether <paramref name="surface"/> is a CPU raster whose pixels the bands can share.</summary>
    public static bool CanPaint(SKSurface surface)
    {
        using var pixels = surface.PeekPixels();
        return surface.Context is null && pixels is not null;
    }

    /// <summary>Starts recording a frame, or the next part of it, for <paramref name="target"/>.</summary>
    public SKCanvas Begin(SKSurface target)
    {
        if (target != _target)
        {
            Bind(target);
        }

        return _recorder.BeginRecording(SKRect.Create(_targetInfo.Width, _targetInfo.Height));
    }

    /// <summary>Paints what was recorded since <see cref="Begin"/> onto the target, all bands at once.</summary>
    public void Paint()
    {
        _picture = SkiaNative.EndRecording(_recorder.Handle);
        if (_picture == IntPtr.Zero)
        {
            return;
        }

        _done.Reset(_bands.Length - 1);
        for (var i = 1; i < _bands.Length; i++)
        {
            _bands[i].Go.Release();
        }

        var top = _bands[0];
        var canvas = _target!.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(0, 0, _targetInfo.Width, top.Height));
        SkiaNative.DrawPicture(canvas.Handle, _picture, IntPtr.Zero, IntPtr.Zero);
        canvas.Restore();
        _done.Wait();
        SkiaNative.UnrefPicture(_picture);
        _picture = IntPtr.Zero;
    }

    public void Dispose()
    {
        _disposed = true;
        foreach (var band in _bands)
        {
            band.Go.Release();
            band.Thread?.Join();
            band.Surface?.Dispose();
            band.Go.Dispose();
        }

        _done.Dispose();
        _recorder.Dispose();
    }

    // Each band wraps its rows of the target's pixels; made again only when the target changes.
    private void Bind(SKSurface target)
    {
        using var pixels = target.PeekPixels();
        _target = target;
        _targetInfo = pixels.Info;
        _targetPixels = pixels.GetPixels();
        var rowBytes = pixels.RowBytes;
        var height = _targetInfo.Height;
        var top = 0;
        for (var i = 0; i < _bands.Length; i++)
        {
            var band = _bands[i];
            var bottom = (int)((long)height * (i + 1) / _bands.Length);
            band.Top = top;
            band.Height = bottom - top;
            band.Surface?.Dispose();
            band.Surface = i == 0 || band.Height <= 0
                ? null
                : SKSurface.Create(_targetInfo.WithSize(_targetInfo.Width, band.Height), _targetPixels + (top * rowBytes), rowBytes);
            top = bottom;
        }
    }

    private void Work(Band band)
    {
        while (true)
        {
            band.Go.Wait();
            if (_disposed)
            {
                return;
            }

            if (band.Surface is { } surface)
            {
                var canvas = surface.Canvas;
                canvas.Save();
                canvas.ResetMatrix();
                canvas.Translate(0, -band.Top);
                SkiaNative.DrawPicture(canvas.Handle, _picture, IntPtr.Zero, IntPtr.Zero);
                canvas.Restore();
            }

            _done.Signal();
        }
    }

    private sealed class Band
    {
        public SemaphoreSlim Go { get; } = new(0);

        public Thread? Thread { get; set; }

        public SKSurface? Surface { get; set; }

        public int Top { get; set; }

        public int Height { get; set; }
    }
}
