using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>The texture a video is drawn into: the latest frame as an image.</summary>
public sealed class RenderTexture(int width, int height) : IDisposable
{
    // The frame before the latest stays alive for one more write: a view that picked it up earlier in
    // the frame still draws it.
    private SKImage? _retired;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The frame drawn last; a new image for each frame, so that cached copies never go stale.</summary>
    public SKImage? Image { get; private set; }

    public void Write(SKBitmap frame)
    {
        _retired?.Dispose();
        _retired = Image;
        Image = SKImage.FromBitmap(frame);
    }

    public void Dispose()
    {
        _retired?.Dispose();
        Image?.Dispose();
    }
}
