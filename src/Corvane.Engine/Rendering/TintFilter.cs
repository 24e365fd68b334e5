using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>
/// The colour filter that tints a sprite, kept between frames and held natively: a managed filter would be a new
/// object each time the tint changes, as a strum's arrow does with its direction.
/// </summary>
public sealed class TintFilter : IDisposable
{
    private SKColor _color;

    /// <summary>The filter made last, if it is still held.</summary>
    internal IntPtr Current { get; private set; }

    /// <summary>Tints what <paramref name="paint"/> draws by <paramref name="tint"/> (its alpha is the paint's business); white tints nothing.</summary>
    public void Apply(SKPaint paint, SKColor tint)
    {
        var opaque = tint.WithAlpha(255);
        if (opaque == SKColors.White)
        {
            SkiaNative.SetColorFilter(paint.Handle, IntPtr.Zero);
            return;
        }

        if (Current == IntPtr.Zero || _color != opaque)
        {
            LetGo();
            Current = SkiaNative.NewBlendModeFilter(opaque, SKBlendMode.Modulate);
            _color = opaque;
        }

        SkiaNative.SetColorFilter(paint.Handle, Current);
    }

    public void Dispose() => LetGo();

    private void LetGo()
    {
        if (Current != IntPtr.Zero)
        {
            SkiaNative.UnrefColorFilter(Current);
            Current = IntPtr.Zero;
        }
    }
}
