using Corvane.Engine.Rendering;
using SkiaSharp;

namespace Brolt.Kit.DynamicView;

/// <summary>
/// A view's own image: its colour as a rounded panel, then its material's texture tinted and placed by the
/// content mode, then the border.
/// </summary>
public sealed class ViewImage : Graphic, IDisposable
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private readonly SKRoundRect _shape = new();
    private readonly TintFilter _tint = new();

    public ViewMaterial? Material { get; set; }

    public override void Draw(DrawContext context, SKRect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0)
        {
            return;
        }

        var material = Material;
        var radius = material is { Shader.RoundedCorners: true }
            ? Math.Clamp(material.CornerRadiusPercentage, 0, 1) * Math.Min(rect.Width, rect.Height) / 2
            : 0;
        _shape.SetRect(rect, radius, radius);
        var canvas = context.Canvas;
        if (Color.Alpha > 0)
        {
            canvas.DrawRoundRect(_shape, context.FreshPaint(Color));
        }

        if (material is null)
        {
            return;
        }

        if (material.MainTex is { } texture && material.TintColor.Alpha > 0 && texture.Width > 0 && texture.Height > 0)
        {
            canvas.Save();
            canvas.ClipRoundRect(_shape, antialias: true);
            var paint = context.FreshPaint(SKColors.White.WithAlpha(material.TintColor.Alpha));
            _tint.Apply(paint, material.TintColor);
            canvas.DrawImage(texture, Place(rect, texture, material.Shader.Mode), Sampling, paint);
            paint.ColorFilter = null;
            canvas.Restore();
        }

        if (material.BorderColor.Alpha > 0 && material.BorderWidth > 0)
        {
            var width = material.BorderWidth * Math.Min(rect.Width, rect.Height);
            var stroke = context.FreshPaint(material.BorderColor);
            stroke.Style = SKPaintStyle.Stroke;
            stroke.StrokeWidth = width;
            var inset = SKRect.Inflate(rect, -width / 2, -width / 2);
            var inner = Math.Max(0, radius - (width / 2));
            canvas.DrawRoundRect(inset, inner, inner, stroke);
        }
    }

    /// <summary>Where a texture lands in a rectangle under a content mode.</summary>
    public static SKRect Place(SKRect rect, SKImage texture, ContentMode mode)
    {
        if (mode == ContentMode.Fill)
        {
            return rect;
        }

        var aspect = (float)texture.Width / texture.Height;
        var width = mode == ContentMode.AspectFit ? Math.Min(rect.Width, rect.Height * aspect) : Math.Max(rect.Width, rect.Height * aspect);
        var height = width / aspect;
        return SKRect.Create(rect.MidX - (width / 2), rect.MidY - (height / 2), width, height);
    }

    public void Dispose()
    {
        _tint.Dispose();
        _shape.Dispose();
    }
}
