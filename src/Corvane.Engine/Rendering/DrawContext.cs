using SkiaSharp;

namespace Corvane.Engine.Rendering;

/// <summary>What a graphic draws with: the canvas (already set to its object's matrix) and the branch's opacity.</summary>
public sealed class DrawContext(SKCanvas canvas)
{
    public SKCanvas Canvas { get; internal set; } = canvas;

    /// <summary>Opacity inherited from fading groups, 0 to 1.</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>Canvas units to pixels along x, to keep hairlines and text crisp.</summary>
    public float PixelScale { get; internal set; } = 1f;

    /// <summary>
    /// Whether graphics may keep their scaled drawings in pixels between frames: on the CPU raster, where resampling
    /// costs every frame; not on the GPU, where it is nearly free.
    /// </summary>
    public bool KeepsScaledDrawings { get; internal set; }

    /// <summary>The screen's pixel format, which kept drawings share.</summary>
    public SKColorType KeptColorType { get; internal set; }

    /// <summary>The drawings kept in pixels for this canvas, let go when they go unseen.</summary>
    public KeptDrawings Kept { get; } = new();

    /// <summary>A paint reset for each use; graphics never keep it.</summary>
    public SKPaint Paint { get; } = new() { IsAntialias = true };

    public SKPaint FreshPaint(SKColor color)
    {
        Paint.Reset();
        Paint.IsAntialias = true;
        Paint.Color = color.WithAlpha((byte)(color.Alpha * Alpha));
        return Paint;
    }
}
