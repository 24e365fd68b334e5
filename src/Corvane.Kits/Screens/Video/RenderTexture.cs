using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>The texture a video is drawn into: the latest frame as an image.</summary>
public sealed class RenderTexture(int width, int height) : IDisposable
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>The frame drawn last; a new image for each frame, so that cached copies never go stale.</summary>
    public SKImage? Image { get; private set; }

    public void Write(SKBitmap frame)
    {
        Image?.Dispose();
        Image = SKImage.FromBitmap(frame);
    }

    public void Dispose() => Image?.Dispose();
}
