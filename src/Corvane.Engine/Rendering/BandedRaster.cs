using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// Paints a frame on the CPU raster with several cores: the frame is recorded once as a picture, then played back
/// in horizontal bands at the same time, each band writing its own rows of the target's pixels. There are a few
/// bands for each thread, and each thread takes the next band left until none is: a thread that wakes late, or
/// bands that hold more to paint, hold the frame up no more than one band's worth. The main thread plays the top
/// band through the target's own canvas, so the target knows its pixels changed. Each band also signs its rows once
/// painted, so that a window can show only the rows that changed.
/// </summary>
public sealed class BandedRaster : IDisposable
{
    // Enough to even out the bands' work without playing the whole picture back too many times over.
    private const int BandsPerThread = 3;

    private readonly SKPictureRecorder _recorder = new();
    private readonly Worker[] _workers;
    private readonly Band[] _bands;
    private readonly CountdownEvent _done = new(0);
    private int _nextBand;
    private SKSurface? _target;
    private IntPtr _targetPixels;
    private SKImageInfo _targetInfo;
    private IntPtr _picture;
    private ulong[] _signatures = [];
    private int _rowBytes;
    private volatile bool _disposed;

    /// <param name="threads">How many threads, counting the caller's, share the frame.</param>
    public BandedRaster(int threads)
    {
        threads = Math.Max(2, threads);
        _bands = new Band[threads * BandsPerThread];
        for (var i = 0; i < _bands.Length; i++)
        {
            _bands[i] = new Band();
        }

        _workers = new Worker[threads - 1];
        for (var i = 0; i < _workers.Length; i++)
        {
            var worker = _workers[i] = new Worker();
            worker.Thread = new Thread(() => Work(worker)) { IsBackground = true, Name = "painter " + (i + 1) };
            worker.Thread.Start();
        }
    }

    /// <summary>How many threads, counting the caller's, share the frame.</summary>
    public int Threads => _workers.Length + 1;

    /// <summary>A signature of each row of the target as the last <see cref="Paint"/> left it: rows that differ sign apart.</summary>
    public ReadOnlySpan<ulong> RowSignatures => _signatures;

    /// <summary>How many times <see cref="Paint"/> has painted; a frame that did not raise it has no fresh signatures.</summary>
    public long Paints { get; private set; }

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

        // The picture and the count are in place before any band can be taken.
        _done.Reset(_bands.Length - 1);
        Volatile.Write(ref _nextBand, 1);
        foreach (var worker in _workers)
        {
            worker.Go.Release();
        }

        var top = _bands[0];
        var canvas = _target!.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(0, 0, _targetInfo.Width, top.Height));
        SkiaNative.DrawPicture(canvas.Handle, _picture, IntPtr.Zero, IntPtr.Zero);
        canvas.Restore();
        SignRows(top);
        PaintBandsLeft();
        _done.Wait();
        SkiaNative.UnrefPicture(_picture);
        _picture = IntPtr.Zero;
        Paints++;
    }

    public void Dispose()
    {
        _disposed = true;
        foreach (var worker in _workers)
        {
            worker.Go.Release();
            worker.Thread?.Join();
            worker.Go.Dispose();
        }

        foreach (var band in _bands)
        {
            band.Surface?.Dispose();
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
        _rowBytes = rowBytes;
        _signatures = new ulong[height];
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

    private void Work(Worker worker)
    {
        while (true)
        {
            worker.Go.Wait();
            if (_disposed)
            {
                return;
            }

            PaintBandsLeft();
        }
    }

    // Takes bands until none is left. A worker woken for a frame whose bands were all taken finds none.
    private void PaintBandsLeft()
    {
        int next;
        while ((next = Interlocked.Increment(ref _nextBand) - 1) < _bands.Length)
        {
            var band = _bands[next];
            if (band.Surface is { } surface)
            {
                var canvas = surface.Canvas;
                canvas.Save();
                canvas.ResetMatrix();
                canvas.Translate(0, -band.Top);
                SkiaNative.DrawPicture(canvas.Handle, _picture, IntPtr.Zero, IntPtr.Zero);
                canvas.Restore();
                SignRows(band);
            }

            _done.Signal();
        }
    }

    // On the band's own thread, while its rows are still in that core's cache.
    private unsafe void SignRows(Band band)
    {
        var width = _targetInfo.Width * _targetInfo.BytesPerPixel;
        for (var y = band.Top; y < band.Top + band.Height; y++)
        {
            _signatures[y] = RowSignature.Of(new ReadOnlySpan<byte>((byte*)_targetPixels + ((long)y * _rowBytes), width));
        }
    }

    private sealed class Worker
    {
        public SemaphoreSlim Go { get; } = new(0);

        public Thread? Thread { get; set; }
    }

    private sealed class Band
    {
        public SKSurface? Surface { get; set; }

        public int Top { get; set; }

        public int Height { get; set; }
    }
}
