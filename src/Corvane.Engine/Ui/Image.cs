using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Corvane.Engine.Ui;

/// <summary>
/// Paints a sprite (plain, 9-sliced, tiled or partly filled) tinted by <see cref="Graphic.Color"/>;
/// without a sprite, a rounded panel with an optional vertical gradient and outline.
/// </summary>
public sealed class Image : Graphic, IDisposable
{
    // What keeps its drawing is made with the image, not when first kept: pooled objects are first kept mid-song.
    public Image()
    {
        _drawKeptPanel = DrawKeptPanel;
        _drawKeptSprite = DrawKeptSprite;
    }

    public Sprite? Sprite { get; set; }

    /// <summary>An image in screen pixels drawn where it lies on screen, such as a blurred copy of the frame behind.</summary>
    public SKImage? ScreenTexture { get; set; }

    public ImageType Type { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>With <see cref="PreserveAspect"/>, fills the whole rectangle and crops the overflow instead of fitting inside.</summary>
    public bool Envelope { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Share of the image shown when filled, 0 to 1.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Filled from the far end (right, bottom, or counter-clockwise).</summary>
    public bool FillFromEnd { get; set; }

    /// <summary>Multiplies the slice border, to draw thin frames from a large sprite.</summary>
    public float BorderScale { get; set; } = 1f;

    public float CornerRadius { get; set; }

    /// <summary>Bottom colour of a vertical gradient, for panels without a sprite.</summary>
    public SKColor? GradientColor { get; set; }

    public SKColor? OutlineColor { get; set; }

    public float OutlineWidth { get; set; } = 2f;

    public override void Draw(DrawContext context, SKRect rect)
    {
        if (ScreenTexture is { } texture)
        {
            DrawScreenTexture(context, rect, texture);
            return;
        }

        if (Sprite is null)
        {
            // A plain rectangle fills faster than any copy; rounded, shaded or outlined panels are worth keeping.
            var panel = new PanelLook(Color, GradientColor, OutlineColor, OutlineWidth, CornerRadius);
            var plain = CornerRadius <= 0 && GradientColor is null && OutlineColor is null;
            var opacity = GradientColor is null ? context.Alpha : context.Alpha * context.Alpha;
            if (plain || !Kept.TryDraw(context, rect, new Look(null, panel), (byte)(255 * opacity), _drawKeptPanel))
            {
                DrawPanel(context.Canvas, rect, context.Alpha, context.FreshPaint(Color));
            }

            return;
        }

        if (Type == ImageType.Sliced ? Sprite.HasBorder : Type == ImageType.Simple && !Envelope)
        {
            var look = new Look(new SpriteLook(Sprite, Type, BorderScale, Color.WithAlpha(255)), null);
            if (Kept.TryDraw(context, Type == ImageType.Sliced ? rect : Fit(rect), look, (byte)(Color.Alpha * context.Alpha), _drawKeptSprite))
            {
                return;
            }
        }

        var paint = context.FreshPaint(SKColors.White);
        _tint.Apply(paint, Color);
        paint.Color = SKColors.White.WithAlpha((byte)(Color.Alpha * context.Alpha));
        switch (Type)
        {
            case ImageType.Sliced when Sprite.HasBorder:
                DrawSliced(context.Canvas, rect, paint);
                break;
            case ImageType.Tiled:
                DrawTiled(context.Canvas, rect, paint);
                break;
            case ImageType.Filled:
                DrawFilled(context.Canvas, rect, paint);
                break;
            default:
                if (Envelope && PreserveAspect)
                {
                    context.Canvas.Save();
                    context.Canvas.ClipRect(rect);
                    context.Canvas.DrawImage(Sprite.Image, Sprite.Source, Fit(rect), Sampling, paint);
                    context.Canvas.Restore();
                }
                else
                {
                    context.Canvas.DrawImage(Sprite.Image, Sprite.Source, Fit(rect), Sampling, paint);
                }

                break;
        }

        paint.ColorFilter = null;
    }

    // Native objects, let go of when the image is destroyed rather than left to the finalizer.
    internal SKRoundRect? _screenClip;
    internal IntPtr _gradient;
    private (float Top, float Bottom, SKColor TopColor, SKColor BottomColor) _gradientKey;

    // The shader carries the colour's own alpha, so a fade makes one each frame: held natively, as a managed shader
    // would be a new object each time.
    private IntPtr Gradient(SKRect rect, SKColor bottom)
    {
        var key = (rect.Top, rect.Bottom, Color, bottom);
        if (_gradient == IntPtr.Zero || key != _gradientKey)
        {
            LetGoOfGradient();
            _gradient = SkiaNative.LinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom), Color, bottom);
            _gradientKey = key;
        }

        return _gradient;
    }

    private void LetGoOfGradient()
    {
        if (_gradient != IntPtr.Zero)
        {
            SkiaNative.UnrefShader(_gradient);
            _gradient = IntPtr.Zero;
        }
    }

    internal readonly TintFilter _tint = new();

    // The texture covers the whole screen; only the part under this rectangle shows, tinted by the colour.
    private void DrawScreenTexture(DrawContext context, SKRect rect, SKImage texture)
    {
        var canvas = context.Canvas;
        var screen = World.Screen;
        canvas.Save();
        if (CornerRadius > 0)
        {
            _screenClip ??= new SKRoundRect();
            _screenClip.SetRect(rect, CornerRadius, CornerRadius);
            canvas.ClipRoundRect(_screenClip, antialias: true);
        }
        else
        {
            canvas.ClipRect(rect, antialias: true);
        }

        canvas.ResetMatrix();
        var paint = context.FreshPaint(SKColors.White);
        _tint.Apply(paint, Color);
        paint.Color = SKColors.White.WithAlpha((byte)(Color.Alpha * context.Alpha));
        canvas.DrawImage(texture, SKRect.Create(texture.Width, texture.Height), SKRect.Create(screen.Width, screen.Height), Sampling, paint);
        paint.ColorFilter = null;
        canvas.Restore();
    }

    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private SKRect Fit(SKRect rect)
    {
        if (!PreserveAspect || Sprite is null || Sprite.Height == 0)
        {
            return rect;
        }

        var aspect = (float)Sprite.Width / Sprite.Height;
        var width = Envelope ? Math.Max(rect.Width, rect.Height * aspect) : Math.Min(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return SKRect.Create(rect.MidX - (width / 2), rect.MidY - (height / 2), width, height);
    }

    /// <param name="paint">Antialiased, in <see cref="Graphic.Color"/> at <paramref name="alpha"/>.</param>
    private void DrawPanel(SKCanvas canvas, SKRect rect, float alpha, SKPaint paint)
    {
        if (GradientColor is { } bottom)
        {
            // A shaded panel has always counted its opacity twice, in the gradient's colours and in the paint.
            SkiaNative.SetShader(paint.Handle, Gradient(rect, bottom));
            paint.Color = SKColors.White.WithAlpha((byte)(Color.Alpha * alpha * alpha));
        }

        canvas.DrawRoundRect(rect, CornerRadius, CornerRadius, paint);
        paint.Shader = null;
        if (OutlineColor is { } outline)
        {
            paint.Color = outline.WithAlpha((byte)(outline.Alpha * alpha));
            paint.Style = SKPaintStyle.Stroke;
            paint.StrokeWidth = OutlineWidth;
            var inset = OutlineWidth / 2;
            canvas.DrawRoundRect(SKRect.Inflate(rect, -inset, -inset), CornerRadius, CornerRadius, paint);
            paint.Style = SKPaintStyle.Fill;
        }
    }

    private ScaledDrawingCache<Look> Kept => _kept ??= new ScaledDrawingCache<Look>();

    private ScaledDrawingCache<Look>? _kept = new();

    private readonly Action<SKCanvas, SKRect, SKPaint> _drawKeptPanel;
    private readonly Action<SKCanvas, SKRect, SKPaint> _drawKeptSprite;

    private void DrawKeptPanel(SKCanvas canvas, SKRect rect, SKPaint paint)
    {
        paint.Color = Color;
        DrawPanel(canvas, rect, 1f, paint);
    }

    private void DrawKeptSprite(SKCanvas canvas, SKRect rect, SKPaint paint)
    {
        _tint.Apply(paint, Color);
        if (Type == ImageType.Sliced)
        {
            DrawSliced(canvas, rect, paint);
        }
        else
        {
            canvas.DrawImage(Sprite!.Image, Sprite.Source, rect, Sampling, paint);
        }

        paint.ColorFilter = null;
    }

    public void Dispose()
    {
        _kept?.Dispose();
        _kept = null;
        LetGoOfGradient();
        _tint.Dispose();
        _screenClip?.Dispose();
        _screenClip = null;
    }

    /// <summary>What a kept drawing shows: a sprite or a panel.</summary>
    private readonly record struct Look(SpriteLook? Sprite, PanelLook? Panel);

    private readonly record struct SpriteLook(Sprite Sprite, ImageType Type, float BorderScale, SKColor Tint);

    private readonly record struct PanelLook(SKColor Color, SKColor? Gradient, SKColor? Outline, float OutlineWidth, float CornerRadius);

    private void DrawSliced(SKCanvas canvas, SKRect rect, SKPaint paint)
    {
        var sprite = Sprite!;
        var scale = BorderScale * 100f / sprite.PixelsPerUnit;
        var b = sprite.Border;
        var src = sprite.Source;
        Span<float> xs = [src.Left, src.Left + b.Left, src.Right - b.Right, src.Right];
        Span<float> ys = [src.Top, src.Top + b.Top, src.Bottom - b.Bottom, src.Bottom];
        var left = Math.Min(b.Left * scale, rect.Width / 2);
        var right = Math.Min(b.Right * scale, rect.Width / 2);
        var top = Math.Min(b.Top * scale, rect.Height / 2);
        var bottom = Math.Min(b.Bottom * scale, rect.Height / 2);
        Span<float> dx = [rect.Left, rect.Left + left, rect.Right - right, rect.Right];
        Span<float> dy = [rect.Top, rect.Top + top, rect.Bottom - bottom, rect.Bottom];

        // Slices that share an edge would each half-cover its pixels, leaving a faint seam; whole pixels leave none.
        var antialias = paint.IsAntialias;
        paint.IsAntialias = false;
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var s = new SKRect(xs[col], ys[row], xs[col + 1], ys[row + 1]);
                var d = new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                if (s.Width > 0 && s.Height > 0 && d.Width > 0 && d.Height > 0)
                {
                    canvas.DrawImage(sprite.Image, s, d, Sampling, paint);
                }
            }
        }

        paint.IsAntialias = antialias;
    }

    private void DrawTiled(SKCanvas canvas, SKRect rect, SKPaint paint)
    {
        var sprite = Sprite!;
        using var tile = sprite.Image.Subset(sprite.Source);
        var scale = 100f / sprite.PixelsPerUnit;
        paint.Shader = tile.ToShader(
            SKShaderTileMode.Repeat,
            SKShaderTileMode.Repeat,
            Sampling,
            SKMatrix.CreateScale(scale, scale).PostConcat(SKMatrix.CreateTranslation(rect.Left, rect.Top)));
        canvas.DrawRect(rect, paint);
        paint.Shader.Dispose();
        paint.Shader = null;
    }

    private void DrawFilled(SKCanvas canvas, SKRect rect, SKPaint paint)
    {
        var amount = Math.Clamp(FillAmount, 0, 1);
        if (amount <= 0)
        {
            return;
        }

        var target = Fit(rect);
        canvas.Save();
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                var width = target.Width * amount;
                canvas.ClipRect(FillFromEnd
                    ? new SKRect(target.Right - width, target.Top, target.Right, target.Bottom)
                    : new SKRect(target.Left, target.Top, target.Left + width, target.Bottom));
                break;
            case FillMethod.Vertical:
                var height = target.Height * amount;
                canvas.ClipRect(FillFromEnd
                    ? new SKRect(target.Left, target.Top, target.Right, target.Top + height)
                    : new SKRect(target.Left, target.Bottom - height, target.Right, target.Bottom));
                break;
            default:
                using (var builder = new SKPathBuilder())
                {
                    var radius = Math.Max(target.Width, target.Height);
                    builder.MoveTo(target.MidX, target.MidY);
                    builder.ArcTo(
                        SKRect.Create(target.MidX - radius, target.MidY - radius, radius * 2, radius * 2),
                        -90,
                        (FillFromEnd ? -360 : 360) * amount,
                        false);
                    builder.Close();
                    using var wedge = builder.Detach();
                    canvas.ClipPath(wedge, antialias: true);
                }

                break;
        }

        canvas.DrawImage(Sprite!.Image, Sprite.Source, target, Sampling, paint);
        canvas.Restore();
    }
}
