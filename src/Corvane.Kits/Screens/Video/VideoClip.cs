using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// A video of the kit's bundle: an animated WebP, decoded a frame at a time when it is shown.
/// Frames that build on earlier ones are decoded in order from the frame they need.
/// </summary>
public sealed class VideoClip : IDisposable
{
    public const string FileType = ".webp";

    private readonly SKCodec _codec;
    private readonly double[] _starts;
    private SKBitmap? _frame;
    private int _decoded = -1;

    private VideoClip(string name, SKCodec codec)
    {
        Name = name;
        _codec = codec;
        var frames = codec.FrameInfo;
        _starts = new double[Math.Max(1, frames.Length)];
        var time = 0.0;
        for (var i = 0; i < frames.Length; i++)
        {
            _starts[i] = time;
            time += Math.Max(10, frames[i].Duration) / 1000.0;
        }

        Length = frames.Length == 0 ? 0 : time;
    }

    public string Name { get; }

    public int Width => _codec.Info.Width;

    public int Height => _codec.Info.Height;

    public int FrameCount => Math.Max(1, _codec.FrameCount);

    /// <summary>Seconds of one play.</summary>
    public double Length { get; }

    /// <summary>A clip from its file's bytes, or null when they are not an image Skia decodes.</summary>
    public static VideoClip? Decode(string name, byte[] bytes)
    {
        var stream = new MemoryStream(bytes, writable: false);
        var codec = SKCodec.Create(stream);
        if (codec is null)
        {
            stream.Dispose();
            return null;
        }

        // The codec owns its stream from here on.
        if (codec.Info.Width <= 0 || codec.Info.Height <= 0)
        {
            codec.Dispose();
            return null;
        }

        return new VideoClip(name, codec);
    }

    /// <summary>The frame shown at a time of one play.</summary>
    public int FrameAt(double seconds)
    {
        var index = Array.BinarySearch(_starts, Math.Clamp(seconds, 0, Length));
        return Math.Clamp(index >= 0 ? index : ~index - 1, 0, FrameCount - 1);
    }

    /// <summary>The pixels of a frame; the same bitmap each time, overwritten.</summary>
    public SKBitmap Frame(int index)
    {
        _frame ??= new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        index = Math.Clamp(index, 0, FrameCount - 1);
        if (index == _decoded)
        {
            return _frame;
        }

        var required = index < _codec.FrameInfo.Length ? _codec.FrameInfo[index].RequiredFrame : -1;
        if (required >= 0 && required != _decoded)
        {
            // The bitmap must hold the frame this one is drawn over.
            Frame(required);
        }

        _codec.GetPixels(_frame.Info, _frame.GetPixels(), new SKCodecOptions(index, required));
        _decoded = index;
        return _frame;
    }

    public void Dispose()
    {
        _codec.Dispose();
        _frame?.Dispose();
    }
}
