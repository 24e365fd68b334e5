using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>The colour filter that tints a sprite, kept between frames: a filter made each frame would allocate.</summary>
public sealed class TintFilter : IDisposable
{
    private SKColor _color;

    /// <summary>The filter made last, if it is still held.</summary>
    internal SKColorFilter? Current { get; private set; }

    /// <summary>The filter for <paramref name="tint"/> (its alpha is the paint's business), or null for white, which tints nothing.</summary>
    public SKColorFilter? For(SKColor tint)
    {
        var opaque = tint.WithAlpha(255);
        if (opaque == SKColors.White)
        {
            return null;
        }

        if (Current is null || _color != opaque)
        {
            Current?.Dispose();
            Current = SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
            _color = opaque;
        }

        return Current;
    }

    public void Dispose()
    {
        Current?.Dispose();
        Current = null;
    }
}
